using System.Text.RegularExpressions;

namespace Kalmo.Workbench;

public sealed partial class Playtest
{
    /// <summary>The texts on active objects, without their tags.</summary>
    public IEnumerable<string> Texts => TextsOf(Scene.ActiveObjects());

    /// <summary>The texts on whatever would answer a tap now.</summary>
    public IEnumerable<string> ButtonLabels => Ui.Tappables().SelectMany(button => LabelsOf(button.Target));

    [GeneratedRegex("</?(b|i|u|color)(=[^>]*)?>")]
    private static partial Regex Tags { get; }

    /// <summary>Taps the button with that text or object name, once it is uncovered and answers; the limit is in seconds.</summary>
    public void TapButton(string label, double limit = 5)
    {
        for (var frames = FramesIn(limit); frames >= 0; frames--)
        {
            if (PointOfButton(label) is { } point)
            {
                Tap(point);
                return;
            }
            Frames(1);
        }
        var others = Ui.Tappables().Select(button => LabelsOf(button.Target).FirstOrDefault() ?? button.Target.name);
        throw new PlaytestException($"No button \"{label}\" can be tapped; these can: {string.Join(", ", others)}.");
    }

    /// <summary>The texts on a button, without their tags.</summary>
    public IEnumerable<string> LabelsOn(SceneObject button) => LabelsOf(button);

    static Vector2? PointOfButton(string label) => Ui.Tappables()
        .Where(button => button.Target.name == label || LabelsOf(button.Target).Contains(label))
        .Select(button => (Vector2?)button.Point)
        .LastOrDefault();

    // A popup's backdrop may take taps too, but the labels of the buttons on it are not its own.
    static IEnumerable<string> LabelsOf(SceneObject button) => TextsOf(button.Branch(includeInactive: false)
        .Where(member => (member.GetInParents<IPressHandler>() as Component)?.gameObject == button));

    static IEnumerable<string> TextsOf(IEnumerable<SceneObject> owners) =>
        owners.Select(owner => owner.Get<IText>()).OfType<IText>().Select(text => Tags.Replace(text.Text, ""));
}
