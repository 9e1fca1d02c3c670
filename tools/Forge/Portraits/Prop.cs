/*
 * Lists what a portrait can hold or wear; PropPainter.Paint has a case for each value except None,
 * which paints nothing.
 */
namespace Shitu.Forge.Portraits;

public enum Prop
{
    None, WheatEar, Book, Stethoscope, Abacus, Microphone, Camera, Clipboard, Wrench, Ladle, PrayerBeads,
    Fan, Placard, Pearls, Medal, Pipe, RedScarf, Ingot, Blueprint, Flask, Chart, Folder, RedPin, FlagPin,
    SteeringWheel, Pinwheel, Bottle, Seal, Phone, Coin, Thermos, Rocket, EnamelMug, Megaphone, Notebook,
    Briefcase, Tablet, FountainPen, Dossier, Newspaper, Gaiwan, Cane, PaintRoller, Map,
}
