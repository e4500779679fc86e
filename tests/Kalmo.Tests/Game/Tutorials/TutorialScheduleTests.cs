/*
 * Checks that TutorialSchedule.FindFaults reports table entries that disagree with the schedule.
 * Two tables are made by hand from stub tutorials, one with deliberate mistakes, and the messages
 * are compared whole and in order. The stubs have no steps, because only their key and level
 * matter here.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class TutorialScheduleTests
{
    /// <summary>
    /// The key lives on the tutorial and not in the table entry, so each template has to build a
    /// stub that carries it.
    /// </summary>
    static Template<ATutorial> Lesson(ECompletedTutorial key) => new(() => Build(new Lone { m_completedTutorialType = key }));

    static Template<APresetTutorial> Preset(ECompletedTutorial key) => new(() => Build(new PresetLone { m_completedTutorialType = key }));

    static T Build<T>(T tutorial) where T : ATutorial
    {
        _ = new SceneObject(tutorial.GetType().Name).With(tutorial);
        return tutorial;
    }

    [Fact]
    public void EveryTableEntryMustStandOnItsScheduledLevelAloneOfItsKind()
    {
        // The scene may be empty, but it has to exist, since the stubs are attached to scene
        // objects when they are built.
        using var game = Playtest.InScene(() => []);
        var inGame = new SO_AnimatedTutorial
        {
            m_animatedTutorials =
            [
                new(6, Lesson(ECompletedTutorial.AUTO_COUNT), null),
                new(18, Lesson(ECompletedTutorial.ERASER), null),
                new(6, Lesson(ECompletedTutorial.ICEWALL), null),
            ],
        };
        var preset = new SO_PresetAnimatedTutorials
        {
            m_animatedTutorials = [new(1, EPresetTutorial.BASIC, Preset(ECompletedTutorial.BASIC), null)],
        };

        // AUTO_COUNT on 6 and BASIC on 1 give no message of their own. ERASER stands on 18 instead
        // of 17, ICEWALL has no scheduled level, and the two entries on 6 clash. Faults of single
        // entries come before those of a level, so ICEWALL is named twice.
        Assert.Equal(
        [
            "The in-game tutorial ERASER is on level 18, but scheduled for level 17",
            "The in-game tutorial ICEWALL on level 6 has no level in the schedule",
            "Level 6 has 2 in-game tutorials: AUTO_COUNT, ICEWALL",
        ], TutorialSchedule.FindFaults(inGame, preset));
    }

    sealed class Lone : ATutorial
    {
        protected override void InitIngameTutorials() { }

        protected override void EndTutorial() { }
    }

    sealed class PresetLone : APresetTutorial
    {
        protected override void InitIngameTutorials() { }
    }
}
