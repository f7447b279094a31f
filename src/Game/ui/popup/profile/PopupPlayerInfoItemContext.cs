namespace Kelvanto.Popups;

/// <summary>One equipped item of the profile, or its empty slot, with the glow of the two top grades.</summary>
public sealed class PopupPlayerInfoItemContext
{
    public PopupPlayerInfoItemContext(ItemType type, int? index)
    {
        var sprites = SpritesController.Instance;
        Type = type;
        if (index is not { } item)
        {
            IconSprite = sprites.GetItemEmptyIcon(type);
            return;
        }

        IconSprite = sprites.GetOpenedItemIcon(type, item);
        Grade = ItemConstants.GetItemGradeType(item);
        var glowIndex = Grade switch
        {
            ItemGradeType.Grade7 => 5,
            ItemGradeType.Grade6 => (int)ItemConstants.GetItemGradeIndex(item),
            _ => -1,
        };
        if (glowIndex >= 0)
        {
            EffectMask = true;
            OnlyIconSprite = sprites.GetItemOnlyIcon(type, glowIndex) with { Look = Look.Blank };
        }
    }

    public ItemType Type { get; }

    public Sprite IconSprite { get; }

    /// <summary>Null for an empty slot.</summary>
    public ItemGradeType? Grade { get; }

    /// <summary>Whether the item glows: only those of the two top grades do.</summary>
    public bool EffectMask { get; }

    /// <summary>The shape of the glow behind the item, or nothing.</summary>
    public Sprite OnlyIconSprite { get; } = Sprite.None;
}
