/*
 * Runs a blur shader over the camera image in a number of passes that follows an eased strength.
 * An EventCameraBlur reaches SetBlurAmount, which stores the clamped target and starts the easing;
 * OnFrame then moves the used strength, from which PassCount and PreparePass get the passes and
 * their offsets. The listener is added on enable and removed on disable.
 */
namespace QZ;

/// <summary>Blurs its camera's image, easing towards the strength that was last announced.</summary>
public sealed class KawaseBlurProcess : ImageEffect
{
    const string _K_SHADER_NAME = "QZ/PostProcess/KawaseBlur";
    const int _K_MIN_BLUR = 0;
    const int _K_MAX_BLUR = 20;

    PostShader? m_shader;
    int m_blurAmount = 4;
    bool m_isSmoothBluring;
    float m_usedBlurAmount;

    /// <summary>The rate of the easing, per second.</summary>
    public float m_blurSecond { get; init; } = 5f;

    /// <summary>The target strength, in passes.</summary>
    public int blurAmount => m_blurAmount;

    protected override int PassCount => (int)m_usedBlurAmount;

    /// <summary>
    /// Compares the new target with the strength in use, not with the old target, so repeating a
    /// request in mid-ease keeps the easing going.
    /// </summary>
    public void SetBlurAmount(int value)
    {
        m_blurAmount = Math.Clamp(value, _K_MIN_BLUR, _K_MAX_BLUR);
        if (m_blurAmount != m_usedBlurAmount)
            SmoothBlurBegin();
    }

    public void SmoothBlurBegin() => m_isSmoothBluring = true;

    protected override void OnEnable()
    {
        m_shader ??= PostShader.Find(_K_SHADER_NAME);
        if (m_shader is null)
        {
            enabled = false;
            Log.Warning($"Shader not supported :: {_K_SHADER_NAME}");
            return;
        }
        Log.Info($"Found Shader :: {m_shader.Name}");
        EventManager.AddListener<EventCameraBlur>(OnCameraBlur);
    }

    protected override void OnDisable() => EventManager.RemoveListener<EventCameraBlur>(OnCameraBlur);

    protected override void OnFrame()
    {
        if (!m_isSmoothBluring)
            return;
        m_usedBlurAmount = Maths.Lerp(m_usedBlurAmount, m_blurAmount, Clock.DeltaTime * m_blurSecond);
        m_isSmoothBluring = m_usedBlurAmount != m_blurAmount;
    }

    protected override PostShader PreparePass(int pass)
    {
        // Spreads the fractional strength over whole passes: at 3.6 there are 3 passes, the step
        // is 1.2 and pass 2 gets 2.4.
        m_shader!.SetFloat("_PixelOffset", m_usedBlurAmount / PassCount * pass);
        return m_shader;
    }

    void OnCameraBlur(EventCameraBlur evt) => SetBlurAmount(evt.blurAmount);
}
