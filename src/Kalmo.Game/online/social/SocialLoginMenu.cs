namespace KALMO;

/// <summary>
/// Who is playing: a name of those who played on this computer, or a new one typed in. It answers once, with the
/// name, or with none when it is left without one.
/// </summary>
public sealed class SocialLoginMenu : APopupMenu<SocialLoginMenu>
{
    readonly List<SocialNameButton> m_nameButtons = [];
    Action<string?>? m_chosen;

    public required ITemplate<SocialNameButton> m_prefabName { get; init; }
    public required Transform m_scrollContent { get; init; }
    public required SceneObject m_groupNames { get; init; }
    public required TextInput m_inputName { get; init; }

    public void Init(IReadOnlyList<FBHandler.FBUserInfo> players, Action<string?> chosen)
    {
        Answer(null);
        m_chosen = chosen;
        ReleaseNames();
        var pool = UIPoolHandler.GetInstance(true);
        foreach (var player in players)
            m_nameButtons.Add(pool.SpawnUI(m_prefabName, m_scrollContent).Init(player, Choose));
        m_groupNames.SetActive(players.Count > 0);
        m_inputName.Text = "";
    }

    /// <summary>The typed name; a blank one is no choice.</summary>
    public void ChooseTyped() => Choose(m_inputName.Text);

    public void Choose(string name)
    {
        if (m_chosen == null || LocalSocialNetwork.Tidy(name).Length == 0 || MenuHandler.GetInstance(true).isTopMenuClosing)
            return;
        Answer(name);
        Hide();
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        Answer(null);
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        Answer(null);
        ReleaseNames();
    }

    void Answer(string? name)
    {
        var chosen = m_chosen;
        m_chosen = null;
        chosen?.Invoke(name);
    }

    void ReleaseNames()
    {
        if (m_nameButtons.Count > 0 && UIPoolHandler.TryGetInstance(out var pool))
        {
            foreach (var button in m_nameButtons)
            {
                button.currentCallback = null;
                pool.KillUI(button);
            }
        }
        m_nameButtons.Clear();
    }
}

/// <summary>One name of the login list, with the player's picture; a tap picks it.</summary>
public sealed class SocialNameButton : ALeaderboardUserInfo
{
    Action<string>? m_pick;

    public required Button m_button { get; init; }

    public string playerName => m_userName.Text;

    public SocialNameButton Init(FBHandler.FBUserInfo player, Action<string> pick)
    {
        m_userName.Text = player.facebookName;
        SetProfilePic(player.facebookID);
        m_pick = pick;
        return this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_button.Clicked += () => m_pick?.Invoke(playerName);
    }
}
