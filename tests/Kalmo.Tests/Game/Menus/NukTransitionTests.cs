/*
 * Plays the NukTransition object alone in a scene and checks when it switches itself off and how
 * its two static flags move with it. The constructor builds the scene, and each test then
 * activates the object, posts an EventGame_LoadNukTransition and lets game time run before looking
 * at the result. xUnit makes a new instance for each test case, so every case starts with its own
 * Playtest, which Dispose ends.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;
using ENukTransition = KALMO.EventGame_LoadNukTransition.ENukTransition;

namespace Kalmo.Tests.Game.Menus;

public sealed class NukTransitionTests : IDisposable
{
    readonly Playtest m_game;
    /// <summary>
    /// Filled in by the scene callback given to Playtest.InScene, so it may be read only once the
    /// constructor has run.
    /// </summary>
    SceneObject m_object = null!;

    public NukTransitionTests() => m_game = Playtest.InScene(() => [m_object = LoadingTemplates.Transition()]);

    NukTransition Transition => m_object.Get<NukTransition>()!;

    Vector3 MaskScale => Transition.m_nukMask.transform.LocalScale;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(0.7f)]
    [InlineData(0f)]
    public void GoingOutSwitchesItselfOffOneSecondAfterItStartsWhateverTheMaskReached(float speed)
    {
        m_object.SetActive(true);
        Assert.Equal((false, false), (NukTransition.NUK_TRANSITION_ENDED, NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED));
        Post(ENukTransition.OUT, speed);
        // 0.95 s and then 0.1 s more put the two checks on either side of the one-second mark.
        m_game.Seconds(0.95);
        Assert.True(m_object.IsActiveSelf);
        Assert.False(NukTransition.NUK_TRANSITION_ENDED);
        m_game.Seconds(0.1);
        Assert.False(m_object.IsActiveSelf);
        Assert.True(NukTransition.NUK_TRANSITION_ENDED);
        Assert.Equal(ENukTransition.IDLE, Transition.currentNukTransitionState);
        // At speed 0 both bounds are 0.1, so the mask has not grown at all, yet the object went
        // off at the same moment as with 0.7.
        Assert.InRange(MaskScale.X, speed == 0f ? 0.1f : 17f, speed == 0f ? 0.1f : 18.5f);
    }

    [Theory]
    [InlineData(0.3, 0.75, 4f, 5f)]
    [InlineData(2.0, 0.05, 1f, 1.025f)]
    public void GoingInEndsOnlyAtRestAndNoSoonerThanASecondAfterItStarted(double restAfter, double offAfterRest, float leastScale, float mostScale)
    {
        m_object.SetActive(true);
        Post(ENukTransition.IN, 7f);
        // No frame has run since the event was posted, so the mask is set to its starting scale
        // inside AddEvent itself.
        Assert.Equal(35f, MaskScale.X);
        m_game.Seconds(restAfter);
        Assert.True(m_object.IsActiveSelf);
        Post(ENukTransition.IDLE, GameData.NUK_TRANSITION_SPEED);
        // At rest the mask stops where it was.
        var atRest = MaskScale.X;
        Assert.InRange(atRest, leastScale, mostScale);
        // With rest at 0.3 s the object is still on at 0.95 s and off at 1.05 s, so the one-second
        // minimum decides. With rest at 2 s that minimum has long passed, and it goes off within
        // 0.1 s of the rest.
        m_game.Seconds(offAfterRest - 0.1);
        Assert.True(m_object.IsActiveSelf);
        m_game.Seconds(0.1);
        Assert.False(m_object.IsActiveSelf);
        Assert.Equal(atRest, MaskScale.X);
    }

    [Fact]
    public void GoingInWithNoRestNeverEndsAndTheOpeningAnimationStillSaysItHasPlayedOut()
    {
        m_object.SetActive(true);
        Post(ENukTransition.IN, 7f);
        m_game.Seconds(0.5);
        Assert.False(NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED);
        m_game.Seconds(5);
        Assert.True(m_object.IsActiveSelf);
        Assert.True(NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED);

        // Switched on again, it starts over: both flags down, and the animation plays anew.
        m_object.SetActive(false);
        // Switching the object off by hand leaves this flag up too, although the transition never
        // came to its end.
        Assert.True(NukTransition.NUK_TRANSITION_ENDED);
        m_object.SetActive(true);
        Assert.Equal((false, false), (NukTransition.NUK_TRANSITION_ENDED, NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED));
        // No event is posted this time, so the opening animation runs from activation alone. It
        // takes more than the 0.5 s checked above and no more than this second.
        m_game.Seconds(1);
        Assert.True(NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED);
    }

    static void Post(ENukTransition state, float speed) => EventManager.AddEvent(new EventGame_LoadNukTransition(state, speed));
}
