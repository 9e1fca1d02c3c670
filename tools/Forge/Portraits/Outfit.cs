/*
 * Lists the clothes OutfitPainter dresses a torso in, one switch case there for each value.
 */
namespace Shitu.Forge.Portraits;

public enum Outfit
{
    /// <summary>
    /// Besides its case in PaintDetails, a new value needs a look at PropPainter.Arm, which lists
    /// the outfits that leave the forearm bare.
    /// </summary>
    Peasant, Traditional, Shirt, SuitTie, Zhongshan, Police, Military, LabCoat, ChefWhites, MonkRobe,
    Overalls, TShirt, Blouse, Cardigan, Vest, Apron, ScholarRobe, Jacket,
}
