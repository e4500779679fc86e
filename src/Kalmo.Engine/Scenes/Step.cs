namespace Kalmo.Engine;

/// <summary>The moments of a component's life; the first four recur every frame.</summary>
enum Step { Physics, Frame, Late, PreDraw, Create, Enable, Start, Disable, Destroy, Pause, Resume, GainFocus, LoseFocus, Quit }
