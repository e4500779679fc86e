namespace KALMO;

/// <summary>The standard motions. Those that give the piece back start anew whenever it is activated, and ignore the time scale.</summary>
public static class Motions
{
    /// <summary>Grows from nothing and overshoots a little.</summary>
    public static T PoppingIn<T>(this T piece, float delay = 0f) where T : Entity =>
        piece.Playing(new Clip(delay + 0.28f).Scale(Pieces.ObjectOf(piece), (delay, 0f), (1f, Ease.OutBack)));

    /// <summary>Swells and shrinks, to ask for a tap.</summary>
    public static T Pulsing<T>(this T piece, float peak = 1.06f) where T : Entity =>
        piece.Playing(Clip.Loop(1.2f).Scale(Pieces.ObjectOf(piece), 1f, peak, 1f));

    public static T Twinkling<T>(this T piece, float phase = 0f) where T : Entity =>
        piece.Playing(Clip.Loop(1.6f).Wave(Pieces.ObjectOf(piece).transform.SetScale, 0.75f, 0.3f, phase: phase));

    /// <summary>Clockwise.</summary>
    public static T Spinning<T>(this T piece, float secondsPerTurn) where T : Entity =>
        piece.Playing(Clip.Loop(secondsPerTurn).Spin(Pieces.ObjectOf(piece), -360f));

    /// <summary>Rattles now and then, as a gift does that wants opening.</summary>
    public static T Wiggling<T>(this T piece) where T : Entity =>
        piece.Playing(Clip.Loop(2.2f).Angle(Pieces.ObjectOf(piece), 0f, -9f, 8f, -6f, 4f, (0.6f, 0f)));

    /// <summary>Floats up and down around wherever it is put.</summary>
    public static T Bobbing<T>(this T piece, float height = 5f, float seconds = 2.4f) where T : Entity
    {
        Animated target = Pieces.ObjectOf(piece);
        var lifted = 0f;
        return piece.Playing(Clip.Loop(seconds).Wave(Lift, 0f, height));

        void Lift(float to)
        {
            target.Place += new Vector2(0f, to - lifted);
            lifted = to;
        }
    }

    /// <summary>Swells for a moment whenever the label in it shows another text.</summary>
    public static T Bumping<T>(this T piece, Label label) where T : Entity
    {
        Pieces.ObjectOf(piece).Add(new Bump(label));
        return piece;
    }

    public static T Playing<T>(this T piece, Clip clip) where T : Entity
    {
        Pieces.ObjectOf(piece).Add(new Animator(clip) { UsesRealTime = true });
        return piece;
    }

    /// <summary>Makes a button that has no lip give way under the finger.</summary>
    public static Button Shrinking(this Button button)
    {
        button.PressedChanged += isPressed => button.transform.SetScale(isPressed ? 0.94f : 1f);
        return button;
    }

    /// <summary>A routine that says "no".</summary>
    public static IEnumerator Shake(Animated target, float reach = 12f) =>
        new Clip(0.3f).MoveX(target, 0f, -reach, reach, -reach / 2, reach / 2, 0f).Once();

    /// <summary>A routine that carries a reward along an arc to the place in the world where it is kept.</summary>
    public static IEnumerator Fly(Transform reward, Vector2 to, float seconds = 0.55f, float bend = 0.3f)
    {
        var from = reward.Position2D;
        var via = (from + to) / 2 + (to - from).Rotated(90f) * bend;
        yield return Tween.Over(
            seconds, t => reward.Position2D = Vector2.Lerp(Vector2.Lerp(from, via, t), Vector2.Lerp(via, to, t), t), Ease.InQuad);
    }
}
