/*
 * Checks the card table against the portrait that each card's role name resolves to. The table is
 * parsed once into pairs of portrait and person, which the first two tests group by portrait and
 * by person. The last test leaves the cards aside and tries to load a sprite for each name in the
 * cast list.
 */
using System.Text.Json.Nodes;
using Shitu.Engine;

namespace Shitu.Game.Tests.Assets;

/// <summary>Portraits are spread over the cards so that a face means one person, not twenty.</summary>
public sealed class PortraitCastingTests
{
    private static readonly List<(string Portrait, string Person)> Cards = ReadCards();

    [Fact]
    public void NoPortraitServesMoreThanTwelveCards()
    {
        var crowded = Cards.GroupBy(c => c.Portrait).Where(g => g.Count() > 12).Select(g => $"{g.Key} on {g.Count()} cards").ToList();
        Assert.Empty(crowded);
    }

    [Fact]
    public void EveryPersonOnThreeCardsOrMoreHasAPortraitOfTheirOwn()
    {
        // Names are collected into sets, so one person on many cards counts once. A person on
        // three cards fails as soon as one of their portraits has a second name, even if that
        // other person has a single card.
        var peopleByPortrait = Cards.GroupBy(c => c.Portrait).ToDictionary(g => g.Key, g => g.Select(c => c.Person).ToHashSet());
        var shared = Cards.GroupBy(c => c.Person)
            .Where(g => g.Count() >= 3)
            .SelectMany(g => g.Select(c => c.Portrait).Distinct().Where(p => peopleByPortrait[p].Count > 1).Select(p => $"{g.Key} shares {p} with {string.Join("、", peopleByPortrait[p].Where(n => n != g.Key))}"))
            .ToList();
        Assert.Empty(shared);
    }

    [Fact]
    public void EveryCastPortraitIsPainted()
    {
        var missing = Shitu.Authoring.PortraitCast.Names.Where(name => Resources.LoadSprite("Texture/UI/Role/" + name, reportMissing: false) == null).ToList();
        Assert.Empty(missing);
    }

    private static List<(string, string)> ReadCards()
    {
        var table = JsonNode.Parse(Resources.LoadText("Data/CardData", reportMissing: false) ?? "[]")!.AsArray();
        // A person's other faces are the same portrait.
        return table.Select(card => (Shitu.Play.RolePictures.Person(card!["RoleName"]!.GetValue<string>()), card["Name"]!.GetValue<string>())).ToList();
    }
}
