/*
 * Numbers the clicks 0 to 8 as indices into SoundManager's clip table, whose length leaves out
 * NONE.
 */
namespace VoriDazi.Game.Audio;

/// <summary>The nine wardrobe item clicks.</summary>
public enum SoundClickItem
{
    NONE = -1,
    SFX_CLICKITEM_1 = 0,
    SFX_CLICKITEM_2 = 1,
    SFX_CLICKITEM_3 = 2,
    SFX_CLICKITEM_4 = 3,
    SFX_CLICKITEM_5 = 4,
    SFX_CLICKITEM_6 = 5,
    SFX_CLICKITEM_7 = 6,
    SFX_CLICKITEM_8 = 7,
    SFX_CLICKITEM_9 = 8,
}
