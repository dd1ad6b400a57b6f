namespace Game.core;

/// <summary>
/// A developer's choice of the special activity the day's second activity offers (the command line's
/// --special), so each can be reached on demand; without it the menu draws one at random.
/// </summary>
public sealed record ForcedSpecial(int Index);
