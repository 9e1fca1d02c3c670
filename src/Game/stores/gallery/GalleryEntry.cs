using Shitu.Content;

namespace Shitu.Stores;

/// <summary>An ending the player has reached: where, what the summary headed it with, its ending card, and when first.</summary>
public sealed record GalleryEntry(int Rank, EndingWay Way, string Headline, string Card, DateTime FirstReached);
