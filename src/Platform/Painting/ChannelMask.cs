using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Painting;

/// <summary>
/// A blend's per-channel weights in 1/256ths, applied to packed RGBA texels (r in the low byte). With
/// every channel open — nearly every brush — two channels are blended per multiply.
/// </summary>
internal readonly struct ChannelMask
{
    private readonly int _r, _g, _b, _a;
    private readonly bool _uniform;

    public ChannelMask(Vector4 channels)
    {
        _r = Weight(channels.X); _g = Weight(channels.Y); _b = Weight(channels.Z); _a = Weight(channels.W);
        _uniform = _r == 256 && _g == 256 && _b == 256 && _a == 256;
    }

    private static int Weight(float channel) => (int)(Math.Clamp(channel, 0f, 1f) * 256f);

    /// <summary>Each channel of <paramref name="d"/> moved towards <paramref name="s"/> by weight/256 (0..256) times the channel's weight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Blend(uint d, uint s, int weight)
    {
        if (_uniform)
        {
            uint w = (uint)weight, k = 256u - w;
            uint rb = ((d & 0x00FF00FFu) * k + (s & 0x00FF00FFu) * w) >> 8;
            uint ga = ((d >> 8 & 0x00FF00FFu) * k + (s >> 8 & 0x00FF00FFu) * w) >> 8;
            return (rb & 0x00FF00FFu) | (ga & 0x00FF00FFu) << 8;
        }
        return Channel(d, s, weight * _r >> 8, 0) | Channel(d, s, weight * _g >> 8, 8)
            | Channel(d, s, weight * _b >> 8, 16) | Channel(d, s, weight * _a >> 8, 24);
    }

    private static uint Channel(uint d, uint s, int w, int shift)
    {
        uint dc = d >> shift & 0xFF, sc = s >> shift & 0xFF;
        return (dc * (uint)(256 - w) + sc * (uint)w) >> 8 << shift;
    }
}
