using System.Numerics;
using Game.Content.Workbench;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Showcase;

/// <summary>
/// Drops a box or a ball from above the floor every <see cref="interval"/> seconds (and on the Drop
/// button), in the palette's colours. Only the newest <see cref="maxBodies"/> stay, so the pile never grows out of the view.
/// </summary>
public sealed class BodyDropper : Behaviour
{
    public float interval = 0.8f;
    public int maxBodies = 9;
    public float spread = 0.55f;
    public Mesh? boxMesh;
    public Mesh? ballMesh;
    public List<Material> materials = new();

    [NonSerializedState] public int dropped;
    private readonly Queue<GameObject> _bodies = new();

    protected override void OnEnable() => InvokeRepeating(nameof(Drop), 0.3f, interval);

    protected override void OnDisable() => CancelInvoke(nameof(Drop));

    public void Drop()
    {
        while (_bodies.Count >= maxBodies) Destroy(_bodies.Dequeue());
        bool ball = dropped % 3 == 2;
        var material = materials.Count > 0 ? materials[dropped % materials.Count] : new Material();
        var body = Props.Mesh(ball ? "Ball" : "Crate", Transform, (ball ? ballMesh : boxMesh)!, material,
            new Vector3(Engine.Random.Range(-spread, spread), 0f, Engine.Random.Range(-0.15f, 0.15f)),
            new Vector3(0f, Engine.Random.Range(-40f, 40f), Engine.Random.Range(-25f, 25f)));
        if (ball) body.AddComponent<SphereCollider>().Radius = 0.2f;
        else body.AddComponent<BoxCollider>().Size = new Vector3(0.36f, 0.36f, 0.36f);
        body.AddComponent<Rigidbody>();
        body.AddComponent<PoppableBody>();
        _bodies.Enqueue(body);
        dropped++;
    }
}
