using KALMO;

namespace Kalmo.Workbench;

/// <summary>The first start while the backup is looked for, and what the player is told when that does not work out.</summary>
sealed class BackupShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("backup-waiting", () => StartOn(services => services.IsStalled = true), game => game.Seconds(1)),
        new("backup-waiting-slow", () => StartOn(services => services.IsStalled = true), game => game.Seconds(6)),
        new("backup-not-signed-in", () => StartOn(services => services.RefusesSignIn = true), game => game.Seconds(1)),
        new("backup-offline", () => StartOn(services => services.IsOffline = true), game => game.Seconds(1)),
        new("backup-too-slow", () => StartOn(), game =>
        {
            // The sign-in answers, and the read that follows never does.
            var services = (LocalGameServices)GameServices.Current;
            services.IsStalled = true;
            game.Frames(1);
            services.IsStalled = false;
            services.IsStalled = true;
            game.Seconds(11);
        }),
    ];

    static Playtest StartOn(Action<LocalGameServices>? trouble = null) => Playtest.Start(new()
    {
        Prepare = _ =>
        {
            var services = new LocalGameServices();
            trouble?.Invoke(services);
            GameServices.Use(services);
        },
    });
}
