/*
 * Pins down how InteractiveRippleController drives its material. The surface holds two textures,
 * _BaseColor for what is already showing and _RippleColor for what the ripple spreads. Starting a
 * ripple moves the old ripple texture into the base and puts the new rippleColor on top. The tests
 * follow that hand-over from the first frame through successive ripples, and check that a plain
 * colour change leaves it alone.
 */
using System.Numerics;
using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class RippleControllerTests
{
    /// <summary>
    /// Only the material is set here; the surface prepares itself on the first frame or the first
    /// ripple, whichever the test triggers first.
    /// </summary>
    private static InteractiveRippleController Surface(Material material)
    {
        var ripple = new GameObject("Bowl").AddComponent<InteractiveRippleController>();
        ripple.material = material;
        return ripple;
    }

    [Fact]
    public void A_surface_starts_from_the_texture_its_material_reveals()
    {
        using var engine = EngineFixture.Create();
        var authored = new Texture2D(2, 2, "milk");
        var material = new Material(ShaderKind.Ripple);
        material.SetTexture("_RippleColor", authored);
        Surface(material);
        engine.Frames(1);
        // Base and ripple hold the same texture at the start, so the surface looks uniform before
        // anything spreads.
        Assert.Same(authored, material.GetTexture("_BaseColor"));
        Assert.Same(authored, material.GetTexture("_RippleColor"));
    }

    [Fact]
    public void Without_a_ripple_texture_the_surface_shows_no_base_until_the_first_ripple()
    {
        using var engine = EngineFixture.Create();
        var material = new Material(ShaderKind.Ripple);
        // A stale base that start-up must clear, since no ripple texture exists to take its place.
        material.SetTexture("_BaseColor", new Texture2D(2, 2, "leftover"));
        var ripple = Surface(material);
        engine.Frames(1);
        Assert.Null(material.GetTexture("_BaseColor"));
        Assert.Null(material.GetTexture("_RippleColor"));

        var strawberry = new Texture2D(2, 2, "strawberry");
        ripple.rippleColor = strawberry;
        ripple.StartRipple(Vector3.Zero);
        // The base takes the previous ripple texture, which was null, so it stays empty while
        // strawberry spreads.
        Assert.Null(material.GetTexture("_BaseColor"));
        Assert.Same(strawberry, material.GetTexture("_RippleColor"));
    }

    [Fact]
    public void Each_ripple_starts_at_the_game_time_and_spreads_over_what_the_last_one_revealed()
    {
        using var engine = EngineFixture.Create();
        var milk = new Texture2D(2, 2, "milk");
        var material = new Material(ShaderKind.Ripple);
        material.SetTexture("_RippleColor", milk);
        var ripple = Surface(material);
        ripple.Color = new Color(1f, 0.5f, 0.25f, 1f);
        ripple.Matallic = 0.3f;
        ripple.smooth = 0.8f;
        ripple.rippleSpeed = 2f;
        // Moves the clock off zero, so a start time left at its default could not pass for the
        // right one.
        engine.Seconds(0.5f);

        var strawberry = new Texture2D(2, 2, "strawberry");
        ripple.rippleColor = strawberry;
        ripple.StartRipple(new Vector3(1, 2, 3));
        Assert.Equal((float)engine.Time.Time, material.GetFloat("_RippleStartTime"));
        // The position fills x, y and z, and w is 0.
        Assert.Equal(new Vector4(1, 2, 3, 0), material.GetVector("_RippleCenter"));
        // The old ripple texture has to be copied to the base before it is overwritten; in the
        // other order strawberry would land in both slots and milk would be lost.
        Assert.Same(milk, material.GetTexture("_BaseColor"));
        Assert.Same(strawberry, material.GetTexture("_RippleColor"));
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), material.GetColor("_Color"));
        Assert.Equal(0.3f, material.GetFloat("_Matallic"));
        Assert.Equal(0.8f, material.GetFloat("_Smoothness"));
        Assert.Equal(2f, material.GetFloat("_RippleSpeed"));
        float first = material.GetFloat("_RippleStartTime");

        engine.Seconds(1f);
        var mango = new Texture2D(2, 2, "mango");
        ripple.rippleColor = mango;
        ripple.StartRipple(Vector3.Zero);
        // Compared to three decimals because the clock is advanced in frames and the value is a
        // rounded float.
        Assert.Equal(first + 1f, material.GetFloat("_RippleStartTime"), 3);
        // The second hand-over: strawberry, revealed by the first ripple, is now the base under
        // mango, and milk is gone.
        Assert.Same(strawberry, material.GetTexture("_BaseColor"));
        Assert.Same(mango, material.GetTexture("_RippleColor"));
    }

    [Fact]
    public void A_ripple_asked_for_before_the_first_frame_is_not_undone_by_the_start()
    {
        using var engine = EngineFixture.Create();
        var milk = new Texture2D(2, 2, "milk");
        var material = new Material(ShaderKind.Ripple);
        material.SetTexture("_RippleColor", milk);
        var ripple = Surface(material);
        var strawberry = new Texture2D(2, 2, "strawberry");
        ripple.rippleColor = strawberry;
        ripple.StartRipple(Vector3.Zero);
        engine.Frames(1);
        // Start-up normally copies the ripple texture into the base. Run after this early ripple,
        // it would replace milk with strawberry, and the spread would have nothing to show
        // against.
        Assert.Same(milk, material.GetTexture("_BaseColor"));
        Assert.Same(strawberry, material.GetTexture("_RippleColor"));
    }

    [Fact]
    public void A_colour_change_only_retints()
    {
        using var engine = EngineFixture.Create();
        var milk = new Texture2D(2, 2, "milk");
        var material = new Material(ShaderKind.Ripple);
        material.SetTexture("_RippleColor", milk);
        var ripple = Surface(material);
        engine.Frames(1);
        ripple.changecolor(Color.Red);
        Assert.Equal(Color.Red, material.GetColor("_Color"));
        Assert.Same(milk, material.GetTexture("_BaseColor"));
        // The property was not set at all, which proves that no ripple was launched by the retint.
        Assert.False(material.HasProperty("_RippleStartTime"));
    }
}
