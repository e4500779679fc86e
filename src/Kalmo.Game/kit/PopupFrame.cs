namespace KALMO;

/// <summary>A popup in the making: backdrop, wooden frame, ribbon and close button, around content that decides its height.</summary>
public sealed class PopupFrame
{
    /// <summary>The order of a popup on an empty stack; over another menu it takes that menu's order plus one.</summary>
    public const int SortingOrder = 50;

    const float Width = 588;
    const float ShowSeconds = 0.3f;
    const float HideSeconds = 0.16f;
    const float NukHeight = 335;

    readonly Image _ribbon = Kit.Picture(Accent.Alert.Ribbon).At(0, -30, Anchor.Top);
    readonly Image _tails = Kit.Picture(Accent.Alert.RibbonTails).At(0, -72, Anchor.Top);
    readonly Image _dim = Kit.Box(0, 0).Named("Backdrop").Filling().Add(new Image(Palette.Dim));
    readonly SceneObject _shield = Kit.Box(0, 0).Named("Shield").Filling().With(new Image(Color.Clear), new Raycaster()).Inactive();
    readonly PopupPlacement _placement;
    bool _closesOnBackdrop = true;

    internal PopupFrame(string titleTerm, SceneObject content)
    {
        Content = content;
        Title = Kit.Line(titleTerm, 58).Named("Title").Sized(470, 76).At(0, -3, Anchor.Top);
        CloseButton = Kit.RoundButton(Glyph.Close, accent: Accent.Cream, size: 64).Named("Close").At(-2, 24, Anchor.TopRight);
        CloseButton.Runs(new ButtonCloseTopMenu());
        Behind = Kit.Box(0, 0).Named("Behind").At(0, 0, Anchor.Top);
        Window = BuildWindow();
        _placement = Kit.Box(0, 0, Window).Named("Placement").Add(new PopupPlacement(Pieces.RectOf(Window)));
        Root = Kit.Page("Popup", SortingOrder, _dim, _placement, _shield).gameObject;
        WithAccent(Accent.Alert);
    }

    public SceneObject Root { get; }

    /// <summary>The frame and all that pops up with it; a piece placed in it with <c>At</c> floats over the content.</summary>
    public SceneObject Window { get; }

    /// <summary>The column that the frame grows around.</summary>
    public SceneObject Content { get; }

    /// <summary>The middle of the frame's top edge, for whatever looks out from behind the ribbon.</summary>
    public SceneObject Behind { get; }

    public Label Title { get; }
    public Button CloseButton { get; }
    public NukRig? Nuk { get; private set; }

    public PopupFrame Keep(out PopupFrame frame) => frame = this;

    /// <summary>Colours the ribbon.</summary>
    public PopupFrame WithAccent(Accent accent)
    {
        (_ribbon.Sprite, _tails.Sprite) = (accent.Ribbon, accent.RibbonTails);
        Title.Style = Lettering.Outlined(58, accent == Accent.Cream ? Accent.Reward.Edge : accent.Edge) with { ArcRadius = 1450 };
        Title.Color = Color.White;
        return this;
    }

    public PopupFrame WithNuk(NukMood mood)
    {
        Nuk = Kit.Nuk(mood, NukHeight);
        return WithCrest(Nuk, sunk: 44);
    }

    /// <summary>Stands a picture on the ribbon, with so much of its foot hidden.</summary>
    public PopupFrame WithCrest(Entity crest, float sunk = 16)
    {
        const float ribbonTop = 45;
        var height = Pieces.RectOf(crest).Size.Y;
        Behind.Holding(crest.At(0, ribbonTop - sunk + height / 2));
        _placement.Above = MathF.Max(_placement.Above, ribbonTop - sunk + height);
        return this;
    }

    /// <summary>Turning sunbeams behind the ribbon, for good news.</summary>
    public PopupFrame WithRays()
    {
        var light = Kit.Box(0, 0, Kit.Rays(1000, Palette.Sunset), Kit.Glow(720, Palette.Sunset.WithAlpha(0.7f))).At(0, 150, Anchor.Top);
        Window.AddChild(light).transform.MoveToFirstSibling();
        return this;
    }

    public PopupFrame WithoutCloseButton()
    {
        CloseButton.Hidden();
        return this;
    }

    /// <summary>Neither a close button nor a backdrop that closes; the back key still reaches the menu.</summary>
    public PopupFrame Insistent()
    {
        _closesOnBackdrop = false;
        return WithoutCloseButton();
    }

    /// <summary>Puts the menu on the popup, with its animator, backdrop button and settings, and gives it back.</summary>
    public T For<T>(T menu) where T : APopupMenu<T>
    {
        menu.m_menuSettings.disableMenusUnderneath = false;
        menu.m_animator = Animate(menu.OnFinishedAnimateShowMenu, menu.OnFinishedAnimteHideMenu);
        if (_closesOnBackdrop)
            menu.m_imageBGButtonClose = _dim.gameObject.With(new Button()).Add(new ButtonCloseTopMenu());
        return Root.Named(typeof(T).Name).Add(menu);
    }

    /// <summary>The same for a menu that pops up but closes at once.</summary>
    public T ForSimple<T>(T menu) where T : ASimpleMenu<T>
    {
        menu.m_menuSettings.disableMenusUnderneath = false;
        Animate(() => { }, () => { });
        return Root.Named(typeof(T).Name).Add(menu);
    }

    SceneObject BuildWindow()
    {
        var frame = Kit.Ground(Art.Frame, 0, 0).Filling(new(0, 0, 0, -30));
        return Kit.Box(Width, 0).Named("Window")
            .With(new UiGroup(), new LayoutGroup(LayoutAxis.Column) { Padding = new(0, 94, 0, 46) }, new FitToContent(width: false))
            .Holding(Foliage(Art.FoliageTop, 248, 45, Anchor.Top), _tails, Behind, frame, Content, _ribbon, Title)
            .Holding(Foliage(Art.FoliageCorner, 276, 7, Anchor.Bottom), CloseButton);
    }

    static SceneObject Foliage(Sprite leaves, float x, float y, Vector2 anchor) =>
        Kit.Box(0, 0, Kit.Picture(leaves).At(-x, 0), Kit.Picture(leaves).At(x, 0).Mirrored()).Named("Foliage").At(0, y, anchor);

    // It starts in the show clip, so that a hide in the very frame of the show still reaches its event.
    Animator Animate(Action onShown, Action onHidden)
    {
        const string show = "Show";
        var fade = Window.Require<UiGroup>();
        var animator = Root.Add(new Animator { UsesRealTime = true }).Default(show, 1);
        animator.State("Show", new Clip(ShowSeconds)
            .Scale(Window, 0.6f, (1f, Ease.OutBack))
            .Alpha(fade, 0f, (0.08f, 1f))
            .Alpha(_dim, 0f, (0.2f, Palette.Dim.A))
            .AtEnd(onShown)).GoTo("Hide", When.Off(show));
        // The menu's own raycasters are off by now; the shield keeps a hasty second tap from what lies beneath.
        animator.State("Hide", new Clip(HideSeconds)
            .Scale(Window, 1f, (0.75f, Ease.InBack))
            .Alpha(fade, (0.08f, 1f), 0f)
            .Alpha(_dim, Palette.Dim.A, 0f)
            .Active(_shield)
            .AtEnd(onHidden)).BlendIn(0.06f);
        return animator;
    }
}

/// <summary>Centres a popup together with what stands on it, and shrinks one that is too tall for the screen.</summary>
sealed class PopupPlacement(UiRect window) : UiComponent
{
    const float Below = 60;
    const float Room = Screen.Height - 30;

    /// <summary>How far the decoration rises over the frame.</summary>
    public float Above { get; set; } = 100;

    protected override void OnPreDraw()
    {
        var scale = MathF.Min(1f, Room / (Above + window.Size.Y + Below));
        transform.SetScale(scale);
        UiRect.AnchoredPosition = new(0, MathF.Round((Below - Above) / 2 * scale));
    }
}
