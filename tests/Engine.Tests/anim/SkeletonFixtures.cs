/*
 * Holds one skeleton JSON document as a constant, which the skeleton view tests parse and play. It
 * has a bone chain, a sprite and a shape attachment, and two animations that key bones, slot
 * colour and attachment.
 */
namespace Shitu.Engine.Tests.Anim;

/// <summary>
/// The tests hard-code positions worked out from these numbers, so changing a key breaks them.
/// "wave" states its duration of 2 s, while "pop" states none and plays for 0.5 s, the time of its
/// last key.
/// </summary>
internal static class SkeletonFixtures
{
    // An arm on a root, a hand 100 units along the arm; the arm turns 90° in the first second.
    public const string Arm = """
        {"width":800,"height":600,
         "bones":[{"name":"root"},
                  {"name":"arm","parent":"root","x":10,"y":20},
                  {"name":"hand","parent":"arm","x":100,"y":0,"scaleX":2,"scaleY":1}],
         "slots":[{"name":"sleeve","bone":"arm","attachment":"cuffs","color":"FFFFFFFF"},
                  {"name":"glow","bone":"hand","attachment":"sun","color":"FFFFFF80"}],
         "attachments":{"cuffs":{"type":"sprite","sprite":"Effects/Parts/cuffs","x":0,"y":0,"width":120,"height":60,"rotation":0},
                        "sun":{"type":"shape","shape":"ellipse","x":5,"y":0,"width":50,"height":50,"color":"FF0000FF"}},
         "animations":{
           "wave":{"duration":2.0,
             "bones":{"arm":{"rotate":[{"time":0,"value":0},{"time":1,"value":90}],
                             "translate":[{"time":0,"x":0,"y":0},{"time":2,"x":0,"y":-40,"ease":"InQuad"}]},
                      "hand":{"scale":[{"time":0,"x":1,"y":1},{"time":1,"x":0.5,"y":3}]}},
             "slots":{"glow":{"color":[{"time":0,"color":"FFFFFF80"},{"time":2,"color":"FFFFFF00"}],
                              "attachment":[{"time":1.5,"name":null}]}}},
           "pop":{"bones":{"root":{"rotate":[{"time":0,"value":0},{"time":0.5,"value":30,"ease":"OutBack"}]}}}}}
        """;
}
