using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kalmo.Engine;

/// <summary>Converts between the engine's vectors and the solver's.</summary>
static class NativeVectors
{
    extension(Vector2 v)
    {
        public NativeVector Native => new(v.X, v.Y);
    }

    extension(NativeVector v)
    {
        public Vector2 Engine => new(v.X, v.Y);
    }
}
