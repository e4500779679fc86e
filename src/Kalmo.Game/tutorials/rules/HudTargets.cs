namespace KALMO;

/// <summary>The parts of the level's HUD that the tutorials point at.</summary>
static class HudTargets
{
    /// <summary>The row of the level's goals in the top panel.</summary>
    public static SceneObject? Goals()
    {
        var panel = Scene.Find<PanelClassic>();
        return panel != null ? panel.m_groupMissionUI.gameObject : null;
    }

    /// <summary>The moves badge.</summary>
    public static SceneObject? Moves()
    {
        var moves = Scene.Find<GroupMoveCount>();
        return moves != null ? moves.gameObject : null;
    }

    /// <summary>The badge of the digit that a link's sum must end in.</summary>
    public static GroupLastDigit? LastDigit() => Scene.Find<GroupLastDigit>();

    /// <summary>
    /// A point of the tutorial's own, the given depth in world units under a HUD piece, for the finger to stand on so that
    /// it points up at the piece without hiding it. The piece stays where it is, so the point is placed once.
    /// </summary>
    public static SceneObject Under(ATutorial tutorial, SceneObject piece, float depth)
    {
        var point = tutorial.gameObject.AddChild(new SceneObject("FingerPoint", UiRect.At(0, 0, 0, 0)));
        point.transform.Position = piece.transform.Position - new Vector3(0f, depth, 0f);
        return point;
    }
}
