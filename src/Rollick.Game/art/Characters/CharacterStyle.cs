namespace Rollick.Game.Art;

/// <summary>What is painted on the ball itself (it turns with the roll).</summary>
internal enum BodyPattern { Plain, Star, Belly, Tabby, Bandages, Bolt, Plates, Web, Snowflakes, Splatter, Scales, Waves, Panels, Tribal, Shorts, Sparkles, Petals, Circuit }

/// <summary>How the eyes are drawn; each style has every expression.</summary>
internal enum EyeStyle { Round, Lashes, Angry, Robot, Mask, Multi, Visor }

/// <summary>How the mouth is drawn.</summary>
internal enum MouthStyle { Plain, Fangs, Grille }

/// <summary>Headwear and add-ons: drawn upright in front of the ball or behind it.</summary>
internal enum Accessory { Tuft, Fuse, LeafBand, BoltHair, Wrapping, Halo, SailorCap, KnightHelm, Legs, Crown, CatEars, HairBuns, Beret, Flower, BatEars, Horns, Headband, Headset, Antenna }
