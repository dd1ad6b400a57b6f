/*
 * Resolves a track's path to the transform and, for blend-shape or colour tracks, the component
 * that ClipPlayer.Sample writes to; ClipPlayer caches the results per clip until Rebind.
 */
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>What one track of a clip writes to, found once by path under the animated object.</summary>
internal readonly struct TrackBinding(Transform? target, SkinnedMeshRenderer? skinned, Renderer? renderer)
{
    public readonly Transform? Target = target;
    public readonly SkinnedMeshRenderer? Skinned = skinned;
    public readonly Renderer? Renderer = renderer;

    public static TrackBinding Resolve(Transform root, AnimationTrack track, Log log, string clipName)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null)
        {
            log.Warning($"clip '{clipName}' on '{root.Name}': no child at '{track.Path}'; its {track.Property} track is skipped");
            // The null Target makes Sample skip this track, while the array keeps one binding per
            // track, matched by index.
            return default;
        }
        // No warning is logged here for a missing component; Sample checks that Skinned or
        // Renderer is alive before writing.
        return track.Property switch
        {
            AnimatedProperty.BlendShapeWeight => new TrackBinding(target, target.GetComponent<SkinnedMeshRenderer>(), null),
            AnimatedProperty.MaterialColor => new TrackBinding(target, null, target.GetComponent<Renderer>()),
            _ => new TrackBinding(target, null, null),
        };
    }
}
