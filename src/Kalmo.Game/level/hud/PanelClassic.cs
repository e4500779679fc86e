namespace KALMO;

/// <summary>The level's top panel: the level's title, the score with its bar and star marks, and the mission counters.</summary>
public sealed class PanelClassic : ARectTransform
{
    public const string TERM_LEVEL = "LEVEL";
    public const string PARAM_NUMBER = "Number";

    // Scale at which a star mark pops when the bar reaches it.
    const float STAR_POP = 1.35f;

    // The least room across that a counter needs at full size: its icon, and its count under it.
    const float COUNTER_PITCH = 62f;

    public required UiRect m_groupMissionUI;

    /// <summary>A filled image; its fill is the score's share of the three-star score.</summary>
    public required Image m_imageScoreBar;

    public required Image m_imageBreak01;
    public required Image m_imageBreak02;

    /// <summary>The star at the end of the bar, which the third star's score reaches.</summary>
    public required Image m_imageBreak03;

    public required Label m_textStarTotalScore;

    /// <summary>Makes the score text count to each new score, over the time the bar takes.</summary>
    public Counter? m_scoreCounter;
    public required LocalizedText m_localizeText;

    public required Sprite m_spriteStarOn;
    public required Sprite m_spriteStarOff;

    MissionUI[] m_missionUIs = [];
    float m_starPercent01, m_starPercent02;
    int m_starScore03;
    int m_totalScore;
    bool m_lerpActivated;
    float m_lerpSpeed = 2f;
    float m_lerpTime;
    float m_prevResultPercent, m_currResultPercent;

    public IReadOnlyList<MissionUI> missionUIs => m_missionUIs;

    public int totalScore => m_totalScore;

    public PanelClassic Init(SO_MissionUI soMissionUI, MapData mapData)
    {
        ResetValue();
        InitStar(mapData.starData);
        InitMissionUIs(soMissionUI, mapData.GetColorTypes(), mapData.missionDatas);
        m_localizeText.SetParameter(PARAM_NUMBER, mapData.mapID);
        m_localizeText.Term = TERM_LEVEL;
        return this;
    }

    /// <summary>Rebuilds the counters after a mission was added; the counters of the missions that stay keep their progress.</summary>
    public void ReInitMissionUIs(SO_MissionUI soMissionUI, EColor[] colorTypes, MissionData[] datas)
    {
        var old = m_missionUIs;
        m_missionUIs = [];
        InitMissionUIs(soMissionUI, colorTypes, datas, old);
    }

    public void UpdateStarTotalScore(int score)
    {
        m_prevResultPercent = m_currResultPercent;
        m_totalScore = score;
        if (m_scoreCounter != null)
            m_scoreCounter.Value = score;
        else
            m_textStarTotalScore.Text = QZ.String.FromNumber(score, 1);
        m_currResultPercent = ShareOfTopScore(score);
        // The blend time is kept, so a change during a running blend goes on from where that one is.
        m_lerpActivated = true;
    }

    public MissionUI? GetMissionUIByType(EMissionType type) => Array.Find(m_missionUIs, counter => counter.missionType == type);

    protected override void OnFrame()
    {
        if (!m_lerpActivated)
            return;
        m_lerpTime += Clock.DeltaTime * m_lerpSpeed;
        float t = Maths.Clamp01(m_lerpTime);
        m_imageScoreBar.FillAmount = m_prevResultPercent + (m_currResultPercent - m_prevResultPercent) * t;
        LightStars();
        if (t >= 1f)
        {
            m_lerpActivated = false;
            m_lerpTime = 0f;
            m_prevResultPercent = m_currResultPercent;
        }
    }

    void ResetValue()
    {
        m_imageScoreBar.FillAmount = 0f;
        m_totalScore = 0;
        (m_prevResultPercent, m_currResultPercent, m_lerpTime, m_lerpActivated) = (0f, 0f, 0f, false);
        foreach (var star in Stars)
            (star.Sprite, star.transform.LocalScale) = (m_spriteStarOff, Vector3.One);
    }

    void InitStar(StarData starData)
    {
        m_starScore03 = starData.score03;
        MissionUtils.InitStarPercent(out m_starPercent01, out m_starPercent02, starData);
        // The marks hang from the bar's right end and sit at their shares of its length.
        var bar = (UiRect)m_imageScoreBar.UiRect.Parent!;
        float w = bar.Size.X * bar.LocalScale.X;
        // A mark close to the next star would sit on it: each keeps a star's width from the one after it.
        // A level with no three-star score gives all three at once, so its marks stand together at the end.
        var room = m_starScore03 > 0 ? m_imageBreak02.UiRect.Size.X : 0f;
        var second = MathF.Min(-w + w * m_starPercent02, -room);
        var first = MathF.Min(-w + w * m_starPercent01, second - room);
        ((UiRect)m_imageBreak01.transform).AnchoredPosition = new(first, 0f);
        ((UiRect)m_imageBreak02.transform).AnchoredPosition = new(second, 0f);
        if (m_scoreCounter != null)
            m_scoreCounter.SetAtOnce(0);
        m_textStarTotalScore.Text = "0";
    }

    /// <summary>A level whose three-star score is 0 gives every star at once, so its bar is full.</summary>
    float ShareOfTopScore(int score) => m_starScore03 > 0 ? (float)score / m_starScore03 : 1f;

    void InitMissionUIs(SO_MissionUI soMissionUI, EColor[] colorTypes, MissionData[] datas, MissionUI[]? replaced = null)
    {
        var pool = UIPoolHandler.GetInstance(true);
        foreach (var counter in m_missionUIs)
            pool.KillUI(counter);
        MissionUtils.InstantiateMissionUIs(soMissionUI, datas, colorTypes, m_groupMissionUI, true, out m_missionUIs);

        int n = m_missionUIs.Length;
        float step = n > 0 ? m_groupMissionUI.Size.X / n * 0.9f : 0f;
        // A mission added during the level can leave more counters than fit side by side; they shrink to keep apart.
        float scale = Math.Min(1f, step / COUNTER_PITCH);
        for (int i = 0; i < n; i++)
        {
            // 0.55 rather than a half: the row sits a little left of the middle.
            m_missionUIs[i].transform.LocalPosition = new(step * i - 0.55f * step * (n - 1), 0f, 0f);
            m_missionUIs[i].transform.LocalScale = new(scale, scale, 1f);
            if (m_missionUIs[i] is MissionUI_Ingame counter)
            {
                counter.FitCounts(step, scale);
                if (replaced is not null && Array.Find(replaced, old => old.missionType == counter.missionType) is MissionUI_Ingame old)
                    counter.TakeProgressFrom(old);
            }
        }
        if (replaced is not null)
        {
            foreach (var old in replaced)
                pool.KillUI(old);
        }
    }

    Image[] Stars => [m_imageBreak01, m_imageBreak02, m_imageBreak03];

    void LightStars()
    {
        float fill = m_imageScoreBar.FillAmount;
        LightStar(m_imageBreak01, fill >= m_starPercent01);
        LightStar(m_imageBreak02, fill >= m_starPercent02);
        LightStar(m_imageBreak03, fill >= 1f);
    }

    void LightStar(Image star, bool reached)
    {
        var sprite = reached ? m_spriteStarOn : m_spriteStarOff;
        if (star.Sprite == sprite)
            return;
        star.Sprite = sprite;
        if (reached)
            StartRoutine(Pop(star.transform));
    }

    static IEnumerator Pop(Transform star) => Tween.Over(0.25f, t => star.SetScale(1f + (STAR_POP - 1f) * MathF.Sin(t * MathF.PI)));
}
