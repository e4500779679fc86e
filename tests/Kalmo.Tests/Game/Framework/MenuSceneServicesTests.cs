/*
 * Uses the sound and particle handlers in the menu scene, loads the scene again and repeats this,
 * to show that both survive the reload and that a single AudioHandler exists on either visit.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class MenuSceneServicesTests
{
    [Fact]
    public void TheMenuScenePlaysClipSoundsAndEffectsBeforeAndAfterItIsLoadedAgain()
    {
        using var game = Playtest.Start();
        var heard = new List<string>();
        Audio.Played += cue => heard.Add(cue.Id);
        for (var visit = 0; visit < 2; visit++)
        {
            FmodHandler.GetInstance().PlaySoundOnce(ESound.COLOR_CRYSTAL_GLOW);
            var effect = ParticleHandler.GetInstance().SpawnParticle(EParticle.CHARACTER_TELEPORT, Vector3.Zero);
            game.Frames(1);
            Assert.True(effect.isPlaying);
            Assert.Equal(1, Scene.Count<AudioHandler>());
            Scene.Load("Scene_MainMenu");
            game.Frames(2);
        }
        // The filter leaves out whatever other cues the scene plays.
        Assert.Equal(["COLOR_CRYSTAL_GLOW", "COLOR_CRYSTAL_GLOW"], heard.Where(id => id.StartsWith("COLOR")));
    }
}
