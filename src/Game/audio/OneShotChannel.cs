using System.Collections;
using Platform.Audio;
using Platform.Scene;
using Platform.Timing;

namespace Game.audio;

/// <summary>
/// A throw-away channel for a sound that must not cut or be cut by the managers' own channels (pops that
/// overlap, coins over music). It lives on its own scene object, removed once the clip's nominal length
/// has passed — whatever pitch it was given, so a raised pitch leaves it silent for the rest of the wait.
/// </summary>
internal static class OneShotChannel
{
    /// <summary>The playing source, or null for a clip the scene left unset.</summary>
    public static AudioSource? Play(AudioClip? clip)
    {
        if (clip is null) return null;
        var go = new GameObject("One shot audio");
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        // The wait runs on the object it removes, so nothing else's lifetime can leave it behind.
        source.StartCoroutine(DestroyAfter(go, clip.Length));
        return source;
    }

    private static IEnumerator DestroyAfter(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        EngineObject.Destroy(go);
    }
}
