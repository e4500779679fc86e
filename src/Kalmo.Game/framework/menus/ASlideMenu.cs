/*
 * Opens a sliding panel at once, but takes it off the menu stack only after its animation reports
 * the end. Show and Hide set the animator's show bool, then start a routine that polls a flag
 * raised by the panel's animator states.
 */
namespace QZ;

/// <summary>A panel that slides in and out; its states carry <see cref="AnimStatePanelIn"/> and <see cref="AnimStatePanel"/>.</summary>
public abstract class ASlideMenu<T> : AAnimatorMenu<T> where T : ASlideMenu<T>
{
    public const string _PARAM_FINISHEDSLIDEIN = AnimStatePanelIn.Flag;
    public const string _PARAM_FINISHEDSLIDEOUT = AnimStatePanel.Flag;

    bool m_isSlidingOut;

    public static void Show()
    {
        if (IsOpen)
            return;
        Open();
        // Open can leave the menu closed, so the state is read again before the instance is
        // touched.
        if (!IsOpen)
            return;
        var menu = GetInstance();
        menu.m_isSlidingOut = false;
        ANIMATOR.SetBool(_PARAM_SHOW, true);
        menu.StartRoutine(When(_PARAM_FINISHEDSLIDEIN, menu.OnFinishedSlideIn));
    }

    public static void Hide()
    {
        var menu = GetInstance();
        if (!IsOpen || menu.m_isSlidingOut)
            return;
        menu.m_isSlidingOut = true;
        ANIMATOR.SetBool(_PARAM_SHOW, false);
        // AnimStatePanel only ever raises this flag; left up from an earlier slide, it would end
        // the wait below at once.
        ANIMATOR.SetBool(_PARAM_FINISHEDSLIDEOUT, false);
        menu.StartRoutine(When(_PARAM_FINISHEDSLIDEOUT, () =>
        {
            menu.OnFinishedSlideOut();
            Close();
        }));
    }

    public override void OnBackPressed() => Hide();

    protected virtual void OnFinishedSlideIn() { }

    protected virtual void OnFinishedSlideOut() { }

    static IEnumerator When(string flag, Action then)
    {
        yield return Wait.Until(() => ANIMATOR.GetBool(flag));
        then();
    }
}
