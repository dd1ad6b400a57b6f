/*
 * Resolves a track's path to a transform and, depending on the animated property, one component on
 * it; a failed lookup throws nothing and leaves fields null, so a writer must check the field it
 * needs.
 */
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>What one track of a clip writes to, found once by path under the animated object.</summary>
internal readonly struct TrackBinding(Transform? target, SkinnedMeshRenderer? skinned, Renderer? renderer)
{
    public readonly Transform? target = target;
    public readonly SkinnedMeshRenderer? skinned = skinned;
    public readonly Renderer? renderer = renderer;

    public static TrackBinding Resolve(Transform root, AnimationTrack track, Log log, string clipName)
    {
        // An empty path means the root itself.
        var target = track.path.Length == 0 ? root : root.Find(track.path);
        if (target is null)
        {
            log.Warning($"clip '{clipName}' on '{root.name}': no child at '{track.path}'; its {track.property} track is skipped");
            return default;
        }
        // A missing component leaves its field null without a warning, while target stays set.
        return track.property switch
        {
            AnimatedProperty.BlendShapeWeight => new TrackBinding(target, target.GetComponent<SkinnedMeshRenderer>(), null),
            AnimatedProperty.MaterialColor => new TrackBinding(target, null, target.GetComponent<Renderer>()),
            _ => new TrackBinding(target, null, null),
        };
    }
}
