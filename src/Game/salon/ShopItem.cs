namespace Game.salon;

/// <summary>What a buy button passes: the item it sells, by its place in its kind's list, and its price.</summary>
public readonly record struct ShopItem(int Index, int Price);
