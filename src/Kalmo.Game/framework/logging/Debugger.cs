namespace QZ;

/// <summary>Logs a message and also shows it over the picture for a few seconds, for testing without a console.</summary>
public static class Debugger
{
    const float _DISPLAY_TIME = 4f;

    // The overlay goes with the scene that was loaded when it was made; the next line then makes another.
    static DebugUI? _DEBUG_UI;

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
        if (_DEBUG_UI == null)
            _DEBUG_UI = Scene.Find<DebugUI>();
        if (_DEBUG_UI == null)
        {
            _DEBUG_UI = new DebugUI();
            Scene.Add(new SceneObject("Olv.DebugUI", new UiRect()).With(new Canvas { SortingOrder = short.MaxValue }, _DEBUG_UI));
        }
        _DEBUG_UI.AddText(message, color);
    }

    /// <summary>The lines on screen, oldest at the top; they age in game time, so a stopped game keeps them.</summary>
    public sealed class DebugUI : Component
    {
        readonly List<DebugTextData> m_TextDataList = [];

        TextStyle m_boxStyle = new() { Wrap = false, Rich = false, OutlineWidth = 2f, OutlineColor = Palette.Ink };

        // In screen units, which the window scales to its pixels.
        int m_fontSize;

        public bool Initialized { get; private set; }

        float Margin => Screen.Width * 0.025f;

        public void Init()
        {
            if (Initialized)
                return;

            m_boxStyle = m_boxStyle with { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };
            UpdateFontSize();
            Initialized = true;
        }

        public void UpdateFontSize()
        {
            int fontSize = (int)(Screen.Width * 0.035f);
            if (fontSize == m_fontSize)
                return;

            m_fontSize = fontSize;
            m_boxStyle = m_boxStyle with { Size = fontSize };
            foreach (var entry in m_TextDataList)
                entry.Label.Style = m_boxStyle;
            StackLines();
        }

        public void AddText(object? message, Color color)
        {
            if (!Initialized)
                Init();

            var entry = new DebugTextData($"{message}", color, _DISPLAY_TIME);
            entry.Label.Style = m_boxStyle;
            var rect = UiRect.At(0f, 0f, Screen.Width - Margin, Screen.Height - Margin, anchor: Vector2.UnitY);
            rect.Pivot = Vector2.UnitY;
            gameObject.AddChild(new SceneObject("Line", rect).With(entry.Label));
            m_TextDataList.Add(entry);
            StackLines();
        }

        protected override void OnCreate() => Init();

        protected override void OnFrame()
        {
            UpdateFontSize();
            bool isAnyGone = false;
            for (int i = m_TextDataList.Count - 1; i >= 0; i--)
            {
                var entry = m_TextDataList[i];
                entry.DisplayTime -= Clock.DeltaTime;
                if (entry.DisplayTime > 0f)
                    continue;

                entry.Label.gameObject.Destroy();
                m_TextDataList.RemoveAt(i);
                isAnyGone = true;
            }
            if (isAnyGone)
                StackLines();
        }

        protected override void OnQuit()
        {
            m_TextDataList.Clear();
            Initialized = false;
        }

        void StackLines()
        {
            for (int i = 0; i < m_TextDataList.Count; i++)
                m_TextDataList[i].Label.UiRect.AnchoredPosition = new(Margin, -(Margin * 0.5f + m_fontSize * i * 1.1f));
        }

        /// <summary>One line on screen and the seconds of game time it has left.</summary>
        public sealed class DebugTextData(string text, Color color, float displayTime)
        {
            public string Text { get; } = text;
            public Color Color { get; } = color;
            public float DisplayTime { get; set; } = displayTime;

            internal Label Label { get; } = new(text) { Color = color };
        }
    }
}
