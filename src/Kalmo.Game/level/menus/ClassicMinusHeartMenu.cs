using System.Globalization;

namespace KALMO;

/// <summary>
/// Stands before every new try: it spends a life as it opens, shows a heart breaking as the count drops, closes by
/// itself, and then starts what it was given.
/// </summary>
public sealed class ClassicMinusHeartMenu : ASimpleMenu<ClassicMinusHeartMenu>
{
    public required Label m_textLifeCount { get; init; }

    /// <summary>The level about to be played; kept for whoever opened the menu.</summary>
    public int mapID { get; private set; }

    Action? m_action;

    /// <summary>Called right after <c>Show</c>: the action runs when the menu has closed.</summary>
    public void Init(Action action, int mapID)
    {
        m_action = action;
        this.mapID = mapID;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        var lives = LifeHandler.GetInstance(true);
        lives.UseLife(1);
        // The count before the spend, which the breaking heart then takes down.
        WriteCount(Math.Clamp(lives.CurrentLiveCount + 1, 0, GameData.MAX_LIFE_COUNT));
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        var then = m_action;
        m_action = null;
        then?.Invoke();
    }

    public override void OnBackPressed() { }

    /// <summary>The animation's cue as the heart breaks.</summary>
    public void PlaySound() => UpdateTextUI();

    /// <summary>The animation's cue at its end.</summary>
    public void CloseMenu() => Hide();

    public void UpdateTextUI() => WriteCount(LifeHandler.GetInstance(true).CurrentLiveCount);

    public void ReduceAutocountItem()
    {
        var save = SaveDataHandler.GetInstance();
        save.AddPowerup(EPowerup.AUTO_COUNT, -1);
        save.Save();
    }

    void WriteCount(int count) => m_textLifeCount.Text = count.ToString(CultureInfo.InvariantCulture);
}
