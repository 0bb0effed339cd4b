namespace Marivel.Content;

/// <summary>One avatar for sale: its picture "Avatars/" + number, its price in gems and its ownership key.</summary>
public sealed record AvatarOffer(int number, int price, string PlayerprefsValue);
