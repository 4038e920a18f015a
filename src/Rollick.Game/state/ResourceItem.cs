namespace Rollick.Game.State;

/// <summary>
/// One reward, resource or character: what is granted and how many. Authored in the data tables
/// and built in code; granted only through <see cref="GameData.ClaimResourceItems(IEnumerable{ResourceItem})"/>.
/// </summary>
public sealed class ResourceItem
{
    public ResourceType type;
    public ResourceDetail detail;
    public int quantity;

    /// <summary>False: the item counts as 1 whatever <see cref="quantity"/> says, and reward screens hide the number.</summary>
    public bool countable = true;

    /// <summary>Optional animated picture for reward screens (a skeleton's skin name).</summary>
    public string? animationData;

    /// <summary>Optional still picture for reward screens (a picture name).</summary>
    public string? spriteUI;

    public ResourceItem() { }

    public ResourceItem(ResourceType type, int quantity, ResourceDetail detail = ResourceDetail.None, bool countable = true)
    {
        this.type = type;
        this.quantity = quantity;
        this.detail = detail;
        this.countable = countable;
    }

    public bool IsRandomCharacter => type == ResourceType.Character && detail == ResourceDetail.CharacterAny;

    /// <summary>What the item adds when granted without a detail.</summary>
    public int EffectiveQuantity => countable ? quantity : 1;

    public void AssignCharacter(ResourceDetail character) => detail = character;

    public void ChangeQuantity(int amount) => quantity = amount;

    /// <summary>A new item with every field copied (pictures are names, so they are shared).</summary>
    public ResourceItem Clone() => new()
    {
        type = type,
        detail = detail,
        quantity = quantity,
        countable = countable,
        animationData = animationData,
        spriteUI = spriteUI,
    };

    public override string ToString() =>
        detail == ResourceDetail.None ? $"{type} x{quantity}{(countable ? "" : " (flag)")}" : $"{type} {detail}";
}
