using System.Numerics;

namespace KALMO;

/// <summary>
/// The world map's objects: a page for every five levels dressed from its island's pictures, the pooled level button,
/// the seas, and the map itself with its slide states and its close button.
/// </summary>
public static class MapTemplates
{
    // Drawing order on the map, from the sea up: all above the title's pictures and below the menu canvas at 0, over which
    // the menu stack lifts its popups.
    const int OrderSea = -31, OrderGround = -21, OrderPath = -19, OrderLandmark = -17, OrderButton = -11;

    /// <summary>The end credits' canvas, over everything on the map that takes a tap; from this order up, canvases take the finger before the map's buttons.</summary>
    public const int OrderCredits = OrderButton + 10;

    // The art is drawn at this many screen pixels per unit of the board; this many times larger shows it at its own size on the map.
    const float NativeScale = Sprite.BoardPixelsPerUnit / MapLayout.PixelsPerUnit;

    const float ScreenWidth = MapLayout.HalfWidth * 2f;

    /// <summary>The bottom of the first island's southern tip, which is also the top of the view that the loop joins.</summary>
    const float StartBottom = -5.35f;

    public static readonly ITemplate<ButtonLevelGO> ButtonLevel = new Template<ButtonLevelGO>(BuildButton);

    /// <summary>Every page of the map in order, each with its island area, as the island table holds them.</summary>
    public static ClassicLevelAreaData[] Areas()
    {
        var pages = Enumerable.Range(0, MapLayout.PageCount).Select(page => (Page: page, Area: AreaOf(page))).ToArray();
        return
        [
            .. Enum.GetValues<EIsland>().Where(area => area != EIsland.NONE).Select(area => new ClassicLevelAreaData(
                area.ToString(),
                [.. pages.Where(page => page.Area == area).Select(page => (ITemplate<LevelSelectionPageGO>)new Template<LevelSelectionPageGO>(() => BuildPage(page.Page)))],
                new Template<MapSea>(() => BuildSea(area)))),
        ];
    }

    /// <summary>The island areas close at the gates; everything past the last but one gate is the sixth area.</summary>
    public static EIsland AreaOf(int pageIndex)
    {
        var last = MapLayout.FirstMapID(pageIndex) + MapLayout.SlotCount(pageIndex) - 1;
        for (var gate = 0; gate < MapLayout.Gates.Length - 1; gate++)
        {
            if (last <= MapLayout.Gates[gate])
                return (EIsland)(gate + 1);
        }
        return EIsland.AREA_06;
    }

    /// <summary>The stretch of art that a page shows, and the page's place within it.</summary>
    static (MapStretch Stretch, int Turn) StretchOf(int pageIndex)
    {
        var first = MapLayout.FirstMapID(pageIndex);
        foreach (var stretch in MapArt.Stretches)
        {
            if (first <= stretch.LastLevel)
                return (stretch, (first - stretch.FirstLevel) / MapLayout.PageSize);
        }
        return (MapArt.Stretches[^1], -1);
    }

    static SceneObject Node(string name, float x = 0f, float y = 0f, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, new Transform { LocalPosition = new(x, y, 0f) }).WithChildren(children);

    /// <summary>A picture at its own pixel size on the map, times a factor.</summary>
    static SceneObject Picture(string name, Sprite sprite, float x, float y, int order, float scale = 1f, Color? tint = null)
    {
        var picture = Node(name, x, y).With(new SpriteRenderer(sprite) { SortingOrder = order, Color = tint ?? Color.White });
        picture.transform.SetScale(NativeScale * scale);
        return picture;
    }

    /// <summary>
    /// A gull over the water. It glides, and after each glide picks at random whether to flap, bank, dip or glide on,
    /// each a short clip that leads back to the glide.
    /// </summary>
    static SceneObject Gull(float x, float y, float scale)
    {
        var picture = Picture("Picture", MapArt.Gull, 0f, 0f, OrderLandmark, scale);
        var size = NativeScale * scale;
        var animator = new Animator();
        var glide = animator.State(Anim_GullGlide, new Clip(2.2f).MoveY(picture, (0f, 0f), (1.1f, 0.04f, Ease.InOutSine), (2.2f, 0f, Ease.InOutSine)))
            .With(new RandomIdleAnimationBird());
        (string State, Clip Clip)[] idles =
        [
            ("Anim_Gull_Flap", new Clip(0.6f).ScaleY(picture, (0f, size), (0.15f, size * 0.55f, Ease.OutQuad), (0.3f, size), (0.45f, size * 0.55f, Ease.OutQuad), (0.6f, size))),
            ("Anim_Gull_Bank", new Clip(1.4f).Angle(picture, (0f, 0f), (0.5f, 9f, Ease.InOutSine), (1.1f, -5f, Ease.InOutSine), (1.4f, 0f, Ease.InOutSine))),
            ("Anim_Gull_Dip", new Clip(1.2f).MoveY(picture, (0f, 0f), (0.5f, -0.12f, Ease.InOutSine), (1.2f, 0f, Ease.InOutSine))),
        ];
        for (var i = 0; i < idles.Length; i++)
        {
            glide.Then(idles[i].State, When.Is(RandomIdleAnimation.AnimParam_AnimIdleIndex, i));
            animator.State(idles[i].State, idles[i].Clip).Then(Anim_GullGlide);
        }
        glide.Then(Anim_GullGlide);
        return Node("Gull", x, y, picture).With(animator);
    }

    const string Anim_GullGlide = "Anim_Gull_Glide";

    /// <summary>A picture stretched over a rectangle of the map, given by its bottom and top.</summary>
    static SceneObject Ground(string name, Sprite sprite, float bottom, float top, float pivotY, bool flip = false, int order = OrderGround) =>
        Node(name, 0f, (bottom + top) / 2f - pivotY).With(new SpriteRenderer(sprite)
        {
            Size = new Vector2(ScreenWidth, top - bottom),
            SortingOrder = order,
            FlipX = flip,
        });

    static LevelSelectionPageGO BuildPage(int pageIndex)
    {
        var pivot = MapLayout.PageY(pageIndex);
        var slots = Node("Group_ButtonSlot");
        var path = Node("Path");
        for (var i = 0; i < MapLayout.SlotCount(pageIndex); i++)
        {
            var mapID = MapLayout.FirstMapID(pageIndex) + i;
            var at = MapLayout.LevelPosition(mapID);
            slots.AddChild(Node($"Slot_{i}", at.X, at.Y - pivot));
            if (mapID < MapLayout.CreditsMapID)
                path.AddChild(PathPiece(at, MapLayout.LevelPosition(mapID + 1), pivot, StretchOf(pageIndex).Stretch.Path));
        }
        var page = new LevelSelectionPageGO
        {
            m_transformGroupButtonSlot = slots.transform,
            m_prefabButtonLevel = ButtonLevel,
            m_isLastArea = MapLayout.IsGatePage(pageIndex),
            offsetSpawn = MapLayout.IsGatePage(pageIndex) ? MapLayout.GateOffsetSpawn : MapLayout.OffsetSpawn,
            eCurrentIsland = AreaOf(pageIndex),
        };
        var root = Node($"LevelSelectionPage_{pageIndex + 1:00}", 0f, pivot).With(page);
        foreach (var piece in Scenery(pageIndex, pivot))
            root.AddChild(piece);
        root.WithChildren(path, slots);
        return page;
    }

    /// <summary>
    /// The page's island and landmarks. Each stretch has seven islands, mirrored on the pages whose first level stands on
    /// the right, so that the strait at each end of an island passes between the buttons on either side of it; no two
    /// pages of a stretch share both island and landmarks.
    /// </summary>
    static IEnumerable<SceneObject> Scenery(int pageIndex, float pivot)
    {
        var (bottom, top) = MapLayout.PageGround(pageIndex);
        if (pageIndex == 0)
        {
            yield return Ground("Start", MapArt.Start, StartBottom, bottom, pivot);
            // Moored beside the landing at the end of the pier.
            yield return Picture("Boat", MapArt.Boat, 0.55f, -2.55f - pivot, OrderLandmark, 0.8f);
        }
        var (stretch, turn) = StretchOf(pageIndex);
        if (turn < 0)
        {
            yield return Ground("End", MapArt.End, bottom, top, pivot);
            yield return Picture("Credits", MapArt.Credits, 0f, MapLayout.LevelY(MapLayout.CreditsMapID) + 0.15f - pivot, OrderLandmark + 1, 0.9f);
            yield return CreditTemplates.EndCreditsOnMap(MapLayout.PixelsPerUnit, OrderCredits, 0f, MapLayout.LevelY(MapLayout.CreditsMapID) - pivot);
            yield break;
        }
        var grounds = stretch.Pages.Length;
        yield return Ground("Ground", stretch.Pages[turn % grounds], bottom, top, pivot, flip: LevelOnRight(MapLayout.FirstMapID(pageIndex)));
        // A plank bridge carries the path over the strait to the next island.
        if (pageIndex < MapLayout.PageCount - 1)
            yield return Bridge(MapLayout.LevelPosition(MapLayout.FirstMapID(pageIndex) + MapLayout.PageSize - 1), MapLayout.LevelPosition(MapLayout.FirstMapID(pageIndex + 1)), top, pivot);
        // Where one stretch's islands give way to the next, a bank of cloud hides the join; the last island of all
        // is the night sky's own.
        if (MapLayout.FirstMapID(pageIndex) + MapLayout.PageSize - 1 == stretch.LastLevel && pageIndex < MapLayout.PageCount - 2)
        {
            yield return Node("Seam", 0f, top - pivot).With(new SpriteRenderer(MapArt.Seam)
            {
                Size = new Vector2(ScreenWidth + 0.4f, 1.5f),
                SortingOrder = OrderLandmark + 2,
            });
        }
        var landmarks = stretch.Landmarks;
        for (var j = 0; j < 2; j++)
        {
            // Beside the second and the fourth level of the page, on the side of the path away from its button.
            var mapID = MapLayout.FirstMapID(pageIndex) + 1 + 2 * j;
            var side = MapLayout.LevelX(mapID) < 0f ? 1f : -1f;
            // Two new landmarks on each page, so that the two pages on screen never show one twice.
            var landmark = landmarks[(2 * turn + j) % landmarks.Length];
            var x = side * (1.8f - 0.12f * ((turn + j) % 2));
            yield return Picture($"Landmark_{landmark.Name[(landmark.Name.LastIndexOf('/') + 1)..]}", landmark, x, MapLayout.LevelY(mapID) - pivot, OrderLandmark, 0.72f);
        }
    }

    static bool LevelOnRight(int mapID) => MapLayout.LevelX(mapID) > 0f;

    /// <summary>The bridge where the path from one page's last level to the next page's first crosses the page's top.</summary>
    static SceneObject Bridge(Vector2 from, Vector2 to, float top, float pivot)
    {
        var along = to - from;
        var crossing = from + along * ((top - from.Y) / along.Y);
        var bridge = Picture("Bridge", MapArt.Bridge, crossing.X, crossing.Y - pivot, OrderPath + 1, 0.78f);
        bridge.transform.LocalAngle = MathF.Atan2(-along.X, along.Y) * 180f / MathF.PI;
        return bridge;
    }

    /// <summary>A stretched piece of path from one level to the next, in the page's own space.</summary>
    static SceneObject PathPiece(Vector2 from, Vector2 to, float pivot, Color color)
    {
        var (middle, along) = ((from + to) / 2f, to - from);
        var piece = Node("PathPiece", middle.X, middle.Y - pivot).With(new SpriteRenderer(MapArt.PathSegment with { PixelsPerUnit = MapLayout.PixelsPerUnit })
        {
            Size = new Vector2(0.375f, along.Length() + 0.375f),
            Fit = SpriteFit.NineSlice,
            SortingOrder = OrderPath,
            Color = color,
        });
        piece.transform.LocalAngle = MathF.Atan2(-along.X, along.Y) * 180f / MathF.PI;
        return piece;
    }

    /// <summary>
    /// The sea of an area. The first and the last areas hold the two views of open sea that the looping map joins: the
    /// same water, boat and gulls 402.7 units apart. The others hold gulls and a boat beside their island.
    /// </summary>
    static MapSea BuildSea(EIsland area)
    {
        var sea = new MapSea();
        var root = new SceneObject($"Sea_{area}").With(sea);
        if (area == EIsland.AREA_01)
            root.AddChild(OpenSea("Sea", StartBottom, extraAbove: false));
        else if (area == EIsland.AREA_06)
            root.AddChild(OpenSea("Sea", StartBottom + MapLayout.LoopSpan, extraAbove: true));
        else
        {
            // In the open water at the far end of a strait, four pages into the area: on the side of the next page's
            // first level, where both islands draw back from the strait.
            var page = MapLayout.Gates[(int)area - 2] / MapLayout.PageSize + 3;
            var strait = MapLayout.PageGround(page).Top;
            var side = LevelOnRight(MapLayout.FirstMapID(page + 1)) ? 1f : -1f;
            root.AddChild(Node("Sea", side * 2.45f, strait,
                Picture("Boat", MapArt.Boat, 0f, 0.1f, OrderLandmark, 0.62f),
                Gull(-side * 0.1f, 1.1f, 0.7f),
                Gull(side * 0.15f, 1.35f, 0.5f)));
        }
        return sea;
    }

    static SceneObject OpenSea(string name, float top, bool extraAbove)
    {
        // A view of open sea is drawn 700 pixels high.
        const float tile = 700f / MapLayout.PixelsPerUnit;
        var middle = top - 1.5f * tile;
        var view = Node(name, 0f, middle);
        for (var i = 0; i < 3; i++)
            view.AddChild(Ground("OpenSea", MapArt.OpenSea[i % 2], top - (i + 1) * tile - middle, top - i * tile - middle, 0f, order: OrderSea));
        if (extraAbove)
            view.AddChild(Ground("OpenSea", MapArt.OpenSea[1], top - middle, top + tile - middle, 0f, order: OrderSea));
        // Within the view that the loop joins, which runs 10.7 down from the top.
        view.AddChild(Picture("Boat", MapArt.Boat, 1.35f, top - 3.4f - middle, OrderLandmark, 0.9f));
        view.AddChild(Gull(-1.5f, top - 1.6f - middle, 0.8f));
        view.AddChild(Gull(-1.1f, top - 1.3f - middle, 0.6f));
        view.AddChild(Gull(0.9f, top - 7.6f - middle, 0.7f));
        return view;
    }

    /// <summary>
    /// The level button: disc, lock, number, stars and medal, the two bubbles over it and three friend pictures. Its
    /// children stand in this order so that the credits marking can switch them off up to Nuk.
    /// </summary>
    static ButtonLevelGO BuildButton()
    {
        var disc = Picture("Disc", MapArt.ButtonOpen, 0f, 0f, OrderButton, 0.85f);
        var padlock = Picture("Lock", MapArt.Padlock, 0f, 0.06f, OrderButton + 2);
        var number = NumberText("Number", 46f, Accent.Secondary.Lip, OrderButton + 2);
        number.transform.LocalPosition = new(0f, 0.07f, 0f);
        var stars = Enumerable.Range(0, 3).Select(i => StarPiece(i)).ToArray();
        var medal = Picture("Medal", MapArt.Medal, 0.4f, 0.3f, OrderButton + 4, 0.7f);
        medal.Add(new SpriteMedal());

        var mechanicIcon = Node("Icon", 0f, 0.05f).With(new SpriteRenderer { SortingOrder = OrderButton + 7, Size = new Vector2(0.42f) });
        var mechanicBubble = Picture("MechanicBubble", Art.Bubble, 0f, 0.95f, OrderButton + 6, 0.7f).WithChildren(mechanicIcon).Inactive();
        var characterIcon = Node("Icon", 0f, 0.05f).With(new SpriteRenderer { SortingOrder = OrderButton + 7, Size = new Vector2(0.42f) });
        var characterNumber = NumberText("Number", 34f, Accent.Alert.Lip, OrderButton + 7);
        var characterBubbleAnimator = new Animator();
        // Beside Nuk, who stands on the button; the button sets its side for each level.
        var characterBubble = Picture("CharacterBubble", Art.Bubble, 0f, 0.4f, OrderButton + 6, 0.7f)
            .WithChildren(characterIcon, characterNumber.gameObject).Inactive();
        characterBubble.Add(characterBubbleAnimator);
        characterBubbleAnimator.State("Idle");
        characterBubbleAnimator.State(ButtonLevelGO.AnimState_IndicatorAppear, new Clip(0.25f)
            .ScaleY(characterBubble, 0f, (0.18f, NativeScale * 0.8f, Ease.OutBack), (0.25f, NativeScale * 0.7f)));

        var friends = new[] { (-0.55f, 0.2f), (-0.62f, 0.5f), (-0.62f, -0.12f) }
            .Select((at, i) => Node($"FriendGroup_{i}", at.Item1, at.Item2, FriendPicture(i == 0 ? 0.5f : 0.36f)).Inactive()).ToArray();

        var button = new ButtonLevelGO
        {
            m_spriteRendererLock = padlock.Require<SpriteRenderer>(),
            m_spriteStars = [.. stars.Select(star => star.Require<SpriteStar>())],
            m_spriteMedal = medal.Require<SpriteMedal>(),
            m_spriteRendererMechanic = mechanicIcon.Require<SpriteRenderer>(),
            m_spriteRendererMechanicBubble = mechanicBubble.Require<SpriteRenderer>(),
            m_spriteRendererHasCharacterAndMechanicBubble = characterBubble.Require<SpriteRenderer>(),
            m_spriteRendererMechanicHasCharacter = characterIcon.Require<SpriteRenderer>(),
            m_textLevelHasCharacter = characterNumber,
            m_animatorHasCharacterAndMechanicBubble = characterBubbleAnimator,
            m_textLevel = number,
            m_animator = new Animator(),
            classicFriendIconInfoMain = friends[0].GetInChildren<ClassicFriendIconInfo>(true)!,
            classicFriendIconInfoTop = friends[1].GetInChildren<ClassicFriendIconInfo>(true)!,
            classicFriendIconInfoBottom = friends[2].GetInChildren<ClassicFriendIconInfo>(true)!,
            m_groupFriendIndicatorSpriteGOMain = friends[0],
            m_groupFriendIndicatorSpriteGOTop = friends[1],
            m_groupFriendIndicatorSpriteGOBottom = friends[2],
            m_twoFriendIconTop = Node("TwoFriendTop", -0.62f, 0.42f).transform,
            m_twoFriendIconBottom = Node("TwoFriendBottom", -0.62f, -0.02f).transform,
            m_spriteRendererDisc = disc.Require<SpriteRenderer>(),
            m_discSprites = [MapArt.ButtonOpen, MapArt.ButtonCurrent, MapArt.ButtonLocked],
        };
        var root = Node("ButtonLevel")
            .WithChildren([disc, padlock, number.gameObject, .. stars, medal, mechanicBubble, characterBubble, .. friends,
                button.m_twoFriendIconTop.gameObject, button.m_twoFriendIconBottom.gameObject]);
        root.With(button, new CircleCollider(0.45f), button.m_animator);
        var animator = button.m_animator;
        var size = disc.transform.LocalScale.X;
        animator.State("Idle");
        animator.State(ButtonLevelGO.AnimState_IdleNextLevel, Clip.Loop(1.2f).Scale(disc, size, size * 1.07f, size));
        animator.State(ButtonLevelGO.AnimState_Out, new Clip(0.25f).Scale(disc, size, (0.1f, size * 0.85f), (0.25f, size, Ease.OutBack))).Then("Idle");
        animator.State(ButtonLevelGO.AnimState_In, new Clip(0.3f).Scale(disc, size * 0.85f, (0.18f, size * 1.1f, Ease.OutBack), (0.3f, size))).Then("Idle");
        return button;
    }

    static SceneObject StarPiece(int i)
    {
        var (x, y) = ((i - 1) * 0.27f, i == 1 ? -0.47f : -0.41f);
        var star = Picture($"Star_{i}", MapArt.StarOff, x, y, OrderButton + 3, 36f / 192f);
        return star.With(new SpriteStar { m_spriteStarActivated = MapArt.StarOn, m_spriteStarDeactivated = MapArt.StarOff });
    }

    static SceneObject FriendPicture(float size) =>
        Node("FriendIcon").With(new SpriteRenderer(Art.Avatar) { SortingOrder = OrderButton + 5, Size = new Vector2(size) }, new ClassicFriendIconInfo());

    static TextRenderer NumberText(string name, float size, Color edge, int order)
    {
        var text = new TextRenderer("", Lettering.Outlined(size, edge)) { PixelsPerUnit = MapLayout.PixelsPerUnit, SortingOrder = order };
        Node(name).With(text);
        return text;
    }

    /// <summary>
    /// The map object of the menu scene, its visible part switched off until the first slide-in. The content's parent
    /// stands at height 0 with unit scale, so that the content's local and world heights agree.
    /// </summary>
    public static SceneObject Map()
    {
        var content = Node("ScrollContent");
        var lockedArea = LockTemplates.Lock();
        var character = MascotTemplates.Mascot();
        content.WithChildren(character);
        var scrollView = Node("ScrollView", 0f, 0f, content);
        // Takes drags wherever no button is hit; it lies behind the buttons.
        var dragSurface = new SceneObject("DragSurface", new Transform { LocalPosition = new(0f, 0f, 1f) }).With(new CircleCollider(30f));
        var close = Kit.RoundButton(Glyph.Home, null, Accent.Secondary, 84).Named("ButtonClassicMapCloseMenu");
        close.Runs(new ButtonClassicMapCloseMenu());
        var panel = PanelMainInfo.Template();
        var canvas = Kit.Page("CanvasLevelSelectionUI", 0, panel.gameObject, close.At(66, 150, Anchor.BottomLeft), MascotTemplates.RefocusButton().At(-66, 150, Anchor.BottomRight));
        canvas.gameObject.With(new CanvasScaler(), new CanvasLevelSelectionUI { m_orderLayer = 0, m_planeDistance = 1f, m_scaleModeMatchWidthHeight = 0f });
        canvas.gameObject.Holding(FreeRewardTemplates.FreeCoinButton().At(-66, 290, Anchor.BottomRight));
        var group = Node("Group_Child", 0f, 0f, dragSurface, scrollView, lockedArea, canvas.gameObject).Inactive();

        var animator = new Animator();
        var map = new ClassicLevelSelectionMenuGO
        {
            m_scrollTransform = scrollView,
            m_scrollContent = content,
            so_classicLevel = SO_ClassicLevel.GetInstance(),
            m_lockedAreaGO = lockedArea,
            m_lockedArea = lockedArea.Require<LockedArea>(),
            m_characterGO = character,
            m_offsetYPos = 0.55f,
            m_mainCharacter = character.Require<MainCharacter>(),
            m_refocusSpeed = 1.5f,
            m_classicLevelSelectionAnimator = animator,
            m_panelMainInfo = panel,
            m_mdMissionUI = SO_MissionUI.GetInstance(),
            m_childGroup = group,
        };
        animator.State("Idle");
        animator.State(ClassicLevelSelectionMenuGO.AnimState_SlideIn, new Clip(0.3f)
            .X(scrollView, ScreenWidth, (0.3f, 0f, Ease.OutCubic)).At(0f, map.IslandNotifySlideIn).AtEnd(map.SlideIn));
        animator.State(ClassicLevelSelectionMenuGO.AnimState_SlideInInstant, new Clip(0.02f)
            .X(scrollView, 0f, 0f).At(0f, map.IslandNotifySlideIn).AtEnd(map.SlideIn));
        animator.State(ClassicLevelSelectionMenuGO.AnimState_SlideOut, new Clip(0.25f)
            .X(scrollView, 0f, (0.25f, -ScreenWidth, Ease.InCubic)).At(0f, map.IslandNotifySlideOut).AtEnd(map.SlideOut));
        return new SceneObject(nameof(ClassicLevelSelectionMenuGO)).With(map, animator).WithChildren(group);
    }
}
