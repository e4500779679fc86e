using System.Reflection;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class EventCatalogueTests
{
    static readonly Type[] Events = [.. typeof(KalmoGame).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Event)))];

    [Fact]
    public void EveryEventStandsOnTheBaseAndKeepsItsPayloadInTheOrderGiven()
    {
        Assert.True(Events.Length > 60);
        foreach (var type in Events)
        {
            Assert.Equal(typeof(Event), type.BaseType);
            var constructor = Assert.Single(type.GetConstructors());
            var parameters = constructor.GetParameters();
            var payload = parameters.Select(Sample).ToArray();
            var evt = constructor.Invoke(payload);

            for (var i = 0; i < parameters.Length; i++)
            {
                var member = type.GetProperty(parameters[i].Name!, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
                Assert.True(member is not null, $"{type.Name} keeps no {parameters[i].Name}");
                Assert.Equal(payload[i], member.GetValue(evt));
            }
            foreach (var member in type.GetProperties())
                Assert.True(member.SetMethod?.IsPublic != true || (type, member.Name) == (typeof(EventBall_StopIdleBombCollider), "stop"), $"{type.Name}.{member.Name} can be changed");
        }
    }

    [Fact]
    public void AnIrisThatGoesInSwitchesTheInterfaceCameraOffAtOnce()
    {
        using var game = Playtest.Empty();
        var camera = Scene.Add(new SceneObject("UI Camera").With(new Camera())).Require<Camera>();

        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.OUT, 1f, camera);
        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 1f);
        Assert.True(camera.gameObject.IsActive);
        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 1f, camera);
        Assert.False(camera.gameObject.IsActive);
    }

    [Fact]
    public void AnEventThatNobodyHearsIsAWarningAndTheGameGoesOn()
    {
        using var game = Playtest.Empty();

        Assert.False(EventManager.AddEvent(new EventDailyReward_AfterCollect()));
        Assert.False(EventManager.AddEvent(new EventGameLastDigit_AnimationState(EventGameLastDigit_AnimationState.ELastDigitAnimationState.ENDED)));
        game.Frames();

        Assert.Equal(
        [
            "EventManager: Queue Event failed: 'KALMO.EventDailyReward_AfterCollect' has no listeners",
            "EventManager: Queue Event failed: 'KALMO.EventGameLastDigit_AnimationState' has no listeners",
        ], game.Warnings);
    }

    // Neighbours of one kind get different values, so that two payload members that are swapped show.
    static object? Sample(ParameterInfo parameter)
    {
        var i = parameter.Position;
        var type = parameter.ParameterType;
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            return values.GetValue(Math.Min(1 + i, values.Length - 1));
        }
        return type == typeof(bool) ? i % 2 == 0
            : type == typeof(int) ? 10 + i
            : type == typeof(float) ? 0.5f + i
            : type == typeof(string) ? $"text {i}"
            : type == typeof(Action) ? new Action(() => { })
            : type == typeof(RoutineAction) ? new RoutineAction(() => Enumerable.Empty<object>().GetEnumerator())
            : null;
    }
}
