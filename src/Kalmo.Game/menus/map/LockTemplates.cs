namespace KALMO;

/// <summary>The cloud lock over the map: the cloud bank with its golden gate, the star plate, and the burst when it opens.</summary>
public static class LockTemplates
{
    // Heights of the cloud's middle over the screen's middle, in pixels: at rest, where the map stops before the gate,
    // and a lock zone's length higher, so that the scrubbed cloud keeps pace with the map as it comes into view.
    const float CloudRest = 330, LockZoneLength = 8f, CloudAway = CloudRest + LockZoneLength * MapLayout.PixelsPerUnit;

    // The middle of the cloud beyond the gate over the bank's middle, so that its lowest puffs lie in the bank.
    const float BeyondAboveCloud = 680;

    // The plate sits on the bank at the gate's foot, just under its padlock, high enough that the bubble over Nuk on
    // the island's last level stays clear of it.
    const float PlateBelowCloud = -12;

    /// <summary>Over the map's pictures and under its screen buttons.</summary>
    public const int SortingOrder = -6;

    const float UnlockSeconds = 1.6f;
    const float BurstAt = 0.45f;
    const float BumpSeconds = 0.32f;

    static readonly Color Ink = Color.Hex(0x3A2A5A);

    /// <summary>The lock, hidden until the map's scroll reaches an island's last levels.</summary>
    public static SceneObject Lock()
    {
        var count = Kit.Value("0", 40).Outlined(Ink).Named("StarCount");
        var slash = Kit.Value("/", 30).Outlined(Ink).Tinted(Palette.Sunlight);
        var total = Kit.Value("80", 30).Outlined(Ink).Tinted(Palette.Sunlight).Named("StarTotal");
        var counter = Kit.Row(2, count, slash, total).Named("Counter").At(26, 2);
        var textAnimator = count.gameObject.Add(new Animator());
        textAnimator.State("Idle");
        textAnimator.State(LockedArea.Anim_StarCountPlay, new Clip(BumpSeconds)
                .Scale(count, (0f, 1f), (0.12f, 1.4f, Ease.OutQuad), (BumpSeconds, 1f, Ease.OutBack))
                .SetAtEnd(LockedArea.AnimParam_Finish))
            .Then("Idle");

        var gate = Kit.Picture(MapArt.GateCloud).Named("Gate");
        gate.RaycastTarget = false;
        var plate = Kit.Picture(MapArt.GatePlate).Named("Plate");
        plate.RaycastTarget = false;
        var plateGroup = Kit.Box(MapArt.GatePlate.Size.X, MapArt.GatePlate.Size.Y, plate.gameObject, counter)
            .Named("StarPlate").At(0, PlateBelowCloud);
        // Deep cloud behind the gate hides the island beyond it, down to where the bank's puffs cover its edge.
        var beyond = Kit.Picture(MapArt.GateBeyond).Named("Beyond").At(0, BeyondAboveCloud);
        beyond.RaycastTarget = false;
        var burst = Burst().Hidden();
        var cloud = Kit.Box(Screen.Width, 600, beyond.gameObject, gate.gameObject, burst, plateGroup).Named("Cloud").At(0, CloudAway);
        var fade = cloud.Add(new UiGroup { BlocksRaycasts = false });
        var lockObject = Kit.Page(nameof(LockedArea), SortingOrder, cloud).gameObject;
        var cloudAnimator = cloud.Add(new Animator());
        var area = lockObject.Add(new LockedArea
        {
            m_cloudAnimator = cloudAnimator,
            m_textAnimator = textAnimator,
            m_starCountText = count,
            m_starCountTotal = total,
        });
        var events = cloud.Add(new LockedAreaAnim { m_lockedArea = area, m_particleStar = burst });
        cloudAnimator.Speed = 0f;
        cloudAnimator.State(LockedArea.Anim_Cloud_Lock, new Clip(1f)
            .Y(cloud, (0f, CloudAway), (1f, CloudRest))
            .Alpha(fade, (0f, 1f)));
        cloudAnimator.State(LockedArea.Anim_Cloud_Unlock, Unlock(cloud, gate, plateGroup, fade, events));
        return lockObject.Inactive();
    }

    // The gate swells and the bank lifts away as the stars burst from the middle. The gate is as wide as the screen,
    // so it never shrinks, which would bare its edges.
    static Clip Unlock(SceneObject cloud, Image gate, SceneObject plate, UiGroup fade, LockedAreaAnim events) => new Clip(UnlockSeconds)
        .Scale(plate, (0f, 1f), (0.2f, 1.15f, Ease.OutQuad), (0.45f, 0f, Ease.InBack))
        .Scale(gate, (0f, 1f), (0.35f, 1f), (0.7f, 1.25f, Ease.OutBack), (UnlockSeconds, 1.4f))
        .Y(cloud, (0f, CloudRest), (0.55f, CloudRest - 20f, Ease.OutQuad), (UnlockSeconds, CloudAway, Ease.InQuad))
        .Alpha(fade, (0f, 1f), (0.8f, 1f), (UnlockSeconds, 0f, Ease.InQuad))
        .At(BurstAt, events.PlayVFX)
        .AtEnd(events.FinishedUnlock);

    static SceneObject Burst()
    {
        var rays = Kit.Rays(520);
        rays.RaycastTarget = false;
        var glow = Kit.Glow(420);
        glow.RaycastTarget = false;
        var sparkles = new List<Entity> { glow.gameObject, rays.gameObject };
        (float X, float Y, float Size)[] places = [(-170, 60, 54), (150, 90, 40), (-60, 150, 36), (200, -40, 48), (-220, -30, 34), (40, -90, 44)];
        foreach (var (i, (x, y, size)) in places.Index())
        {
            var sparkle = Kit.Picture(Art.Sparkle, size).Tinted(Palette.Sunlight).Twinkling(i * 0.17f).At(x, y);
            sparkle.RaycastTarget = false;
            sparkles.Add(sparkle.gameObject);
        }
        return Kit.Box(600, 400, [.. sparkles]).Named("StarBurst");
    }
}
