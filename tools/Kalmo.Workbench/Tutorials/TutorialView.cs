using System.Collections;
using System.Reflection;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// What a tutorial shows the player at one moment: the Next buttons that can be tapped, and the finger with its targets.
/// Of the tutorial itself only its step is read, to say where it stands; what to do is never read from it.
/// </summary>
static class TutorialView
{
    static readonly FieldInfo StepIndex = typeof(ATutorial).GetField("m_currentActionIndex", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static readonly FieldInfo StepList = typeof(ATutorial).GetField("m_tutorialActionList", BindingFlags.Instance | BindingFlags.NonPublic)!;

    // The field under which a tutorial may keep a Next button of another kind than the tutorial Next button.
    const string NextButtonField = "m_buttonNext";

    /// <summary>The tutorial that runs now, or none.</summary>
    public static ATutorial? Running() => Scene.FindAll<ATutorial>().FirstOrDefault(tutorial => tutorial != null && tutorial.gameObject.IsActive);

    /// <summary>The step in progress, from 0; -1 before the first has run.</summary>
    public static int Step(ATutorial tutorial) => (int)StepIndex.GetValue(tutorial)! - 1;

    /// <summary>How many steps the tutorial has in all.</summary>
    public static int StepCount(ATutorial tutorial) => StepList.GetValue(tutorial) is IList steps ? steps.Count : 0;

    /// <summary>The Next buttons on show that a tap reaches now.</summary>
    public static List<SceneObject> NextButtons(ATutorial? tutorial)
    {
        List<SceneObject> buttons = [.. Scene.FindAll<ButtonNextTutorial>().Select(next => next.gameObject)];
        if (tutorial != null && tutorial.GetType().GetProperty(NextButtonField)?.GetValue(tutorial) is Component own)
            buttons.Add(own.gameObject);
        if (tutorial != null && tutorial.GetType().GetField(NextButtonField, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(tutorial) is Component field)
            buttons.Add(field.gameObject);
        return [.. buttons.Distinct().Where(button => button.IsActive && Answers(button) && Ui.TapPointOf(button) is not null)];
    }

    /// <summary>The fingers on show: the tutorial's own, and the one the shop shows while it teaches a purchase.</summary>
    public static List<ImageFinger> Fingers() =>
        [.. Scene.FindAll<ImageFinger>().Where(finger => finger != null && finger.isShowing && finger.gameObject.IsActive && Targets(finger).Count > 0)];

    /// <summary>What the finger points at: one object, or the objects of a link in order.</summary>
    public static List<SceneObject> Targets(ImageFinger finger) =>
        finger.target is { } one ? one.IsDestroyed ? [] : [one] : [.. finger.targets.Where(target => target != null && !target.IsDestroyed)];

    /// <summary>A line on what shows, for a report of where a tutorial stuck.</summary>
    public static string Describe()
    {
        var tutorial = Running();
        List<string> parts = [];
        if (tutorial != null)
            parts.Add($"{tutorial.GetType().Name} at step {Step(tutorial)} of {StepCount(tutorial)}");
        else
            parts.Add("no tutorial");
        foreach (var finger in Fingers())
        {
            var targets = Targets(finger);
            parts.Add(targets.Count == 1 ? $"the finger on {Name(targets[0])}" : $"the finger along {string.Join(" - ", targets.Select(Name))}");
        }
        if (NextButtons(tutorial).Count > 0)
            parts.Add("a Next button");
        if (tutorial != null)
        {
            var texts = tutorial.gameObject.Branch(includeInactive: false).Select(owner => owner.Get<IText>()).OfType<IText>()
                .Select(text => text.Text).Where(text => text.Length > 0).ToList();
            if (texts.Count > 0)
                parts.Add($"pages saying \"{string.Join(" / ", texts)}\"");
        }
        var level = Scene.Name == GameData.GAME_CLASSIC ? ClassicGameHandler.GetInstance() : null;
        var menu = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name ?? "none" : "none";
        parts.Add($"scene {Scene.Name}, state {level?.currentGameState}, top menu {menu}");
        return string.Join("; ", parts);
    }

    public static string Name(SceneObject target) => target.Get<Ball>() is { } ball
        ? ball is INumber number ? $"a {ball.colorType} {number.currentNumber}" : $"a {ball.GetType().Name}"
        : $"\"{target.name}\"";

    static bool Answers(SceneObject button) => button.Get<Button>() is not { } control || control.interactable;
}
