/*
 * Lists the nose shapes a catalogue entry can give a face.
 */
namespace Shitu.Forge.Portraits;

public enum NoseShape { Straight, Button, Broad, Long }
