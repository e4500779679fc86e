/*
 * Two buttons lead the player through the friends' boards: one opens the popup, the other switches
 * its tab. A tab does not call the menu; it raises EventLeaderboard_SwitchLeaderboard, which the
 * menu and every enabled tab listen for. The tabs' lights therefore also follow switches that the
 * menu raises itself, as when it opens on the stars.
 */
namespace KALMO;

/// <summary>Opens the friends' boards, or says that they cannot be reached.</summary>
public sealed class ButtonLeaderboard : AButton
{
    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        if (LeaderboardMenu.IsReachable)
            LeaderboardMenu.Show();
        else
            NoConnectionMenu.Show();
    }
}

/// <summary>A tab of the friends' boards: it asks for its board and lights up while its board shows.</summary>
public sealed class ButtonSwitchLeaderboard : AButton
{
    public required LeaderboardMenu.ELeaderboardType m_leaderboardType { get; init; }
    public required SceneObject m_imageActivated { get; init; }
    public required SceneObject m_imageDeactivated { get; init; }

    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        // The connection can drop while the popup is open. Returning before the event leaves the
        // lit tab and the shown board as they were.
        if (!LeaderboardMenu.IsReachable)
        {
            NoConnectionMenu.Show();
            return;
        }
        EventManager.AddEvent(new EventLeaderboard_SwitchLeaderboard(m_leaderboardType));
    }

    public void ActivateLeaderboard(bool activate)
    {
        m_imageActivated.SetActive(activate);
        m_imageDeactivated.SetActive(!activate);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventLeaderboard_SwitchLeaderboard>(OnSwitchLeaderboard);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventLeaderboard_SwitchLeaderboard>(OnSwitchLeaderboard);
        base.OnDisable();
    }

    /// <summary>
    /// A switch to LEVEL lights the LEVEL tab and turns the other two off.
    /// </summary>
    void OnSwitchLeaderboard(EventLeaderboard_SwitchLeaderboard evt) => ActivateLeaderboard(evt.leaderboardType == m_leaderboardType);
}
