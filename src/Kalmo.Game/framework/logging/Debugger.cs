namespace QZ;

/// <summary>Logs a message and also shows it over the picture for a few seconds, for testing without a console.</summary>
public static class Debugger
{
    const float _DISPLAY_TIME = 4f;

    public static void Log(object? message, Color? color = null)
    {
        LogByColor(message, color ?? Color.White);
        DebugUtils.Log($"{message}");
    }

    public static void LogWarning(object? message)
    {
        LogByColor(message, new Color(1f, 0.92f, 0f));
        DebugUtils.LogWarning($"{message}");
    }

    public static void LogError(object? message)
    {
        LogByColor(message, new Color(1f, 0f, 0f));
        DebugUtils.LogError($"{message}");
    }

    /// <summary>Shows the message without logging it.</summary>
    public static void LogByColor(object? message, Color color)
    {
        var overlay = Scene.Find<DebugUI>();
        if (overlay == null)
        {
            overlay = new DebugUI();
            Scene.Add(new SceneObject("Olv.DebugUI", new UiRect()).With(new Canvas { SortingOrder = short.MaxValue }, overlay));
        }
        overlay.AddText(message, color);
    }

    /// <summary>The lines on screen, oldest at the top; they age in game time and go with their scene.</summary>
    public sealed class DebugUI : Component
    {
        const int FONT_SIZE = (int)(Screen.Width * 0.035f);
        const float MARGIN = Screen.Width * 0.025f;

        static readonly TextStyle m_boxStyle = new()
        {
            Size = FONT_SIZE,
            Align = TextAlign.Left,
            Wrap = false,
            Rich = false,
            OutlineWidth = 2f,
            OutlineColor = Palette.Ink,
        };

        readonly List<DebugTextData> m_TextDataList = [];

        public void AddText(object? message, Color color)
        {
            var rect = UiRect.At(0f, 0f, Screen.Width - MARGIN, FONT_SIZE * 1.1f, anchor: Vector2.UnitY);
            rect.Pivot = Vector2.UnitY;
            gameObject.AddChild(new SceneObject("Line", rect).With(new Label($"{message}", m_boxStyle) { Color = color }));
            m_TextDataList.Add(new DebugTextData(rect, Clock.Time + _DISPLAY_TIME));
            StackLines();
        }

        protected override void OnFrame()
        {
            while (m_TextDataList is [var oldest, ..] && oldest.EndTime <= Clock.Time)
            {
                oldest.Rect.gameObject.Destroy();
                m_TextDataList.RemoveAt(0);
                StackLines();
            }
        }

        void StackLines()
        {
            for (int i = 0; i < m_TextDataList.Count; i++)
                m_TextDataList[i].Rect.AnchoredPosition = new(MARGIN, -(MARGIN * 0.5f + FONT_SIZE * i * 1.1f));
        }

        readonly record struct DebugTextData(UiRect Rect, double EndTime);
    }
}
