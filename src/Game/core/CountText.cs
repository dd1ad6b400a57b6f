using System.Globalization;

namespace Game.core;

/// <summary>
/// Decimal texts of counts, made once: labels that count up on every frame then allocate nothing.
/// </summary>
internal static class CountText
{
    private static readonly string[] Small = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int n) => (uint)n < (uint)Small.Length ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
}
