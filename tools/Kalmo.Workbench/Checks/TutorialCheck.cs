using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every tutorial stands on the level the schedule gives it, and no level holds two of one kind.</summary>
public sealed class TutorialCheck : IContentCheck
{
    public string Name => "Tutorial schedule";

    public IEnumerable<string> FindFaults()
    {
        var (inGame, preset) = (MD_Util.FindModel<SO_AnimatedTutorial>(), MD_Util.FindModel<SO_PresetAnimatedTutorials>());
        if (inGame is null || preset is null)
            return ["The tutorial tables: one of them is not authored"];
        return TutorialSchedule.FindFaults(inGame, preset);
    }
}
