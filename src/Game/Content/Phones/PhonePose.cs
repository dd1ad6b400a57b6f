using System.Numerics;

namespace Game.Content.Phones;

/// <summary>
/// Where the whole phone stands in each of its animations, in its model's frame: the back faces +Z,
/// so +Z is "up off the bench" when the template lies the phone on its back's side.
/// </summary>
public readonly record struct PhonePose(Vector3 Position, Vector3 Euler)
{
    /// <summary>Lying on the bench, where every activity paints.</summary>
    public static readonly PhonePose Rest = new(Vector3.Zero, Vector3.Zero);

    /// <summary>Lifted and tipped towards the player: the finished phone on show.</summary>
    public static readonly PhonePose Show = new(new Vector3(0f, 0.1f, 0.6f), new Vector3(-18f, 0f, 0f));

    /// <summary>Turned over, screen up, for changing the glass.</summary>
    public static readonly PhonePose ScreenUp = new(new Vector3(0f, 0f, 0.35f), new Vector3(0f, 180f, 0f));

    /// <summary>Stood on its top edge with the bottom (and its jack) turned up to the camera.</summary>
    public static readonly PhonePose JackUp = new(new Vector3(0f, 0.7f, 0.7f), new Vector3(-65f, 0f, 0f));

    /// <summary>High above the bench, mid-hop.</summary>
    public static readonly PhonePose Hop = new(new Vector3(0f, 0f, 0.9f), Vector3.Zero);

    public PhonePose Turned(float extraYaw) => this with { Euler = Euler + new Vector3(0f, extraYaw, 0f) };
}
