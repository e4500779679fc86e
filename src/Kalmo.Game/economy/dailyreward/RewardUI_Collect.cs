namespace KALMO;

/// <summary>
/// A small pooled reward icon that waits a second and then speeds to where the reward is kept, and tells the screens
/// to redraw once it is there.
/// </summary>
public sealed class RewardUI_Collect : CImage
{
    const float SCALE = 0.075f;
    const float START_SPEED = 0.1f;

    // The speed grows by this factor each frame, so the icon leaves slowly and arrives fast.
    const float SPEED_GROWTH = 1.1f;

    const float WAIT_SECONDS = 1f;

    /// <summary>A coin to be given another picture by <see cref="Init"/>.</summary>
    public static readonly ITemplate<RewardUI_Collect> Prefab =
        new Template<RewardUI_Collect>(() => Kit.Picture(Art.Coins2, 64).Runs(new RewardUI_Collect()));

    public void Init(Sprite sprite, Vector2 targetPosition)
    {
        image.Sprite = sprite;
        sortingOrder = CommonData.ORDER_ID_TUTORIAL;
        transform.SetScale(SCALE);
        StartRoutine(CollectCO(targetPosition));
    }

    IEnumerator CollectCO(Vector2 target)
    {
        yield return Wait.Seconds(WAIT_SECONDS);
        var start = transform.Position2D;
        var (progress, speed) = (0f, START_SPEED);
        while (progress <= 1f)
        {
            progress += Clock.DeltaTime * speed;
            speed *= SPEED_GROWTH;
            transform.Position2D = Vector2.Lerp(start, target, MathF.Min(progress, 1f));
            yield return null;
        }
        UIPoolHandler.GetInstance().KillUI(this);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        EventManager.AddEvent(new EventDailyReward_AfterCollect());
    }
}
