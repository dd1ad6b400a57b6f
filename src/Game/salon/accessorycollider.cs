using System.Collections;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.salon;

/// <summary>
/// On each accessory dragged out of the tray: touching the nail, it lets go of the finger, glides into its
/// slot and sparkles, the nail's picture takes it, and a little later the model itself is put away. Let
/// go anywhere else, it is dropped.
/// </summary>
public sealed class accessorycollider : Behaviour
{
    public const float GlideSeconds = 1f;
    public const float ShowSeconds = 5f;

    public Platform.Scene.Transform? accessory;
    public ParticleSystem? shiningparticles;
    public bool hit;

    private bool _held;

    private void OnTriggerEnter(Collider other)
    {
        // Only the nail takes an accessory, and only once.
        if (hit || gamecontroller.instance is not { activecover: { } cover } || other.GameObject != cover) return;
        hit = true;
        if (GetComponent<DragTranslate>() is { } drag) drag.Enabled = false;
        if (accessory)
        {
            Transform.MoveTo(accessory.Position, GlideSeconds);
            Transform.RotateTo(accessory.Rotation, GlideSeconds);
        }
        if (shiningparticles) shiningparticles.Play();
        if (accesoryconrtoller.instance is { } controller)
        {
            controller.accessoryname = Name;
            controller.finishbutttton();
        }
        StartCoroutine(PutAway());
    }

    protected override void Update()
    {
        if (hit) return;
        bool held = GetComponent<DragTranslate>() is { IsDragging: true };
        if (_held && !held) Destroy(GameObject);
        _held = held;
    }

    private IEnumerator PutAway()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        GameObject.SetActive(false);
    }
}
