namespace Rollick.Game.Art;

/// <summary>The eye expressions every character has, in the order of their part names.</summary>
internal enum EyeExpression { Open, Closed, Happy, Hurt, Dizzy, Dead }

/// <summary>The mouth shapes every character has, in the order of their part names.</summary>
internal enum MouthShape { Smile, Open, Sad, Round }
