using System.Runtime.CompilerServices;

namespace Platform.Physics;

/// <summary>Two colliders in contact, equal whichever way round they are named.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static readonly IEqualityComparer<ColliderPair> Comparer = new ByIdentity();

    // Identity, not the engine's "destroyed equals null" equality: two destroyed colliders are still two pairs.
    private sealed class ByIdentity : IEqualityComparer<ColliderPair>
    {
        public bool Equals(ColliderPair x, ColliderPair y) =>
            (ReferenceEquals(x.A, y.A) && ReferenceEquals(x.B, y.B)) || (ReferenceEquals(x.A, y.B) && ReferenceEquals(x.B, y.A));

        public int GetHashCode(ColliderPair p) => RuntimeHelpers.GetHashCode(p.A) ^ RuntimeHelpers.GetHashCode(p.B);
    }
}
