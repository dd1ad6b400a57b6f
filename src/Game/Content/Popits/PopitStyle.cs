using System.Numerics;
using Platform.Core;

namespace Game.Content.Popits;

/// <summary>One popit toy: its tray's outline, the tray colour and the rainbow its bubble rows run through.</summary>
public sealed record PopitStyle(string Name, Vector2[] Outline, Color Tray, Color[] Rows, float BubbleRadius);
