using System.Globalization;

namespace KALMO;

/// <summary>Counts a win's score up, lights its stars as the count passes each third, then shows the medal and the best score.</summary>
public sealed class ClassicWinMenu : AInGameMenu<ClassicWinMenu>
{
    const float DEFAULT_LERP_SPEED = 0.7f;

    public required Label m_textBestScore { get; init; }
    public required ImageClassicWinStar m_imageStar01 { get; init; }
    public required ImageClassicWinStar m_imageStar02 { get; init; }
    public required ImageClassicWinStar m_imageStar03 { get; init; }
    public required Label m_textStarTotalScore { get; init; }
    public required ImageMedal m_medal { get; init; }
    public CParticle? m_particleUIRibbon { get; init; }
    public required LocalizedText m_localizeText { get; init; }

    public Json_ResultData m_currResult { get; private set; } = null!;
    public int m_bonusScore { get; private set; }
    public int m_prevScore { get; private set; }

    /// <summary>Shares of the count per second.</summary>
    public float m_lerpSpeed { get; init; } = DEFAULT_LERP_SPEED;

    public float m_lerpTime { get; private set; }

    /// <summary>The result as saved, the bonus within its score, and the best score before this win (0 for a first win).</summary>
    public ClassicWinMenu Init(Json_ResultData currResult, int bonusScore, int prevScore)
    {
        (m_currResult, m_bonusScore, m_prevScore) = (currResult, bonusScore, prevScore);
        m_localizeText.Term = "LEVEL";
        m_localizeText.SetParameter("Number", currResult.mapID);
        SetBestScoreText(prevScore);
        // A menu kept from an earlier win would otherwise start its count at the end.
        m_lerpTime = 0f;
        StartRoutine(Coroutine_LerpResult());
        return this;
    }

    /// <summary>Grouped like every other score; no score is no text.</summary>
    public void SetBestScoreText(int score) => m_textBestScore.Text = score.ToString("#,#", CultureInfo.InvariantCulture);

    public IEnumerator Coroutine_LerpResult()
    {
        var total = m_currResult.totalScore;
        var baseScore = total - m_bonusScore;
        // One star or none counts three times faster, and waits a third as long for the bonus.
        var multiplier = 3 / Math.Max(1, (int)m_currResult.starResult);
        var speed = m_lerpSpeed * multiplier;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.CLASSIC_VICTORY_SCORE);
        do
        {
            m_lerpTime = Maths.Clamp01(m_lerpTime + Clock.DeltaTime * speed);
            m_textStarTotalScore.Text = Plain((int)(m_lerpTime * baseScore));
            DisplayStars(m_lerpTime);
            if (m_lerpTime != 1f)
                yield return null;
        }
        while (m_lerpTime != 1f);
        if (m_bonusScore != 0)
        {
            yield return Wait.Seconds(0.75f / multiplier);
            m_textStarTotalScore.Text = Plain(total);
            m_medal.DisplayMedal(m_currResult.medalResult);
        }
        if (m_prevScore < total)
            SetBestScoreText(total);
    }

    // The counted score and the total that ends the count are written without separators, unlike the best score.
    static string Plain(int score) => score.ToString(CultureInfo.InvariantCulture);

    public void DisplayStars(float currentPercent)
    {
        var stars = (int)m_currResult.starResult;
        if (stars >= 1)
            m_imageStar01.Activate(currentPercent >= 0.333f);
        if (stars >= 2)
            m_imageStar02.Activate(currentPercent >= 0.666f);
        if (stars >= 3)
            m_imageStar03.Activate(currentPercent >= 1f);
    }

    public void StopAllParticles()
    {
        if (m_particleUIRibbon != null)
            m_particleUIRibbon.Stop(true, ParticleStop.StopEmittingAndClear);
        foreach (var star in (ImageClassicWinStar[])[m_imageStar01, m_imageStar02, m_imageStar03])
            star.StopParticle();
    }

    /// <summary>A win is left only through its buttons.</summary>
    public override void OnBackPressed() { }

    protected override void EvaluateCloseMenu() => RunAskedAction();
}
