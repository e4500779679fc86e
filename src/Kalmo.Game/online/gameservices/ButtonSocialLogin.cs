namespace KALMO;

/// <summary>Signs the player in to the game services and syncs, behind the waiting panel.</summary>
public sealed class ButtonSocialLogin : AButton
{
    Action? m_loadCloudDataCallback;

    public void SetCallback(Action callback) => m_loadCloudDataCallback = callback;

    public override void PressCommand()
    {
        SynPlayerDataMenu.Show();
        var continuation = m_loadCloudDataCallback;
        // The panel that this press opened goes when the sync ends, whatever else follows.
        SocialPlatformHandler.GetInstance(false).Authenticate(null, () =>
        {
            SynPlayerDataMenu.Hide();
            continuation?.Invoke();
        });
    }
}
