using System.Globalization;

namespace KALMO;

/// <summary>The bubble that tells the player, during a tutorial, why a link was refused.</summary>
public sealed class ImageTutorialBubble : CImage
{
    public const string AnimState_Tutorial_Bubble_PopIn = "Anim_TutorialBubble_PopIn";

    // Below this level, or with auto-count on, the bubble shows the link's sum against the digit wanted.
    const int SHOW_SUM_BELOW_MAP = 6;
    const string MARK = "<color=#E05538><u>{0}</u></color>";

    public required Label m_textTutorialCounter { get; init; }

    public Animator? m_animator { get; init; }

    public void SetTutorialCounterText(string text) => m_textTutorialCounter.Text = text;

    /// <summary>What the bubble says of a refused link whose numbers add up to <paramref name="linkedPoint"/>.</summary>
    public static string RefusalText(int mapID, bool autoCount, int linkedPoint, int lastDigit)
    {
        var sum = linkedPoint.ToString(CultureInfo.InvariantCulture);
        var wanted = string.Format(CultureInfo.InvariantCulture, MARK, lastDigit);
        // A link that ends in the right digit was refused for being one ball, or short of ten: "10 ≠ 0" would be untrue.
        if (Math.Abs(linkedPoint) % 10 == lastDigit)
            return Localization.Get("Tutorial/LinkTwoOrMore");
        if (mapID < SHOW_SUM_BELOW_MAP || autoCount)
            return $"{sum[..^1]}{string.Format(CultureInfo.InvariantCulture, MARK, sum[^1])} ≠ {wanted}";
        return $"{Localization.Get("Tutorial/Not")} {wanted}";
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGameLastDigit_HintIndicate>(OnLastDigitHintIndicate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGameLastDigit_HintIndicate>(OnLastDigitHintIndicate);
        base.OnDisable();
    }

    void OnLastDigitHintIndicate(EventGameLastDigit_HintIndicate evt)
    {
        if (evt.matchSuccess)
            return;
        var mapID = AGameHandler.TryGetInstance(out var game) ? game.mapID : evt.mapID;
        var autoCount = SaveDataHandler.GetInstance().autoCountEnabled;
        if (m_animator != null)
            m_animator.Play(AnimState_Tutorial_Bubble_PopIn, 0f);
        SetTutorialCounterText(RefusalText(mapID, autoCount, evt.linkedPoint, evt.lastDigit));
    }
}
