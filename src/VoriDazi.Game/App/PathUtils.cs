/*
 * Constant resource paths in two styles: plain text, where a trailing slash or underscore lets a
 * name follow directly, and formats with a {0} slot.
 */
namespace VoriDazi.Game.App;

/// <summary>Prefixes and formats of the resource paths the game loads from.</summary>
public static class PathUtils
{
    public const string iconBooster = "Icons/Booster/";
    public const string avatarPlayer = "Icons/Player/lv_";
    public const string effect = "Effects/";
    /// <summary>
    /// Fill through string.Format; plain concatenation would leave {0} in the path.
    /// </summary>
    public const string soundUIPath = "Audio/SoundUI/{0}";
    public const string soundGamePlayPath = "Audio/SoundGamePlay/{0}";
    public const string musicPath = "Audio/Music/{0}";
    public const string gameLevelDatas = "Gameplay/GameLevelDatas";
    public const string rankViewDatas = "Rank/RankDatas";
    public const string itemPetIcon = "Pets/Item/Icon";
    public const string itemPetBackground = "Pets/Item/Background";
    public const string itemPetDatas = "Pets/Item/Datas";
    /// <summary>
    /// Repeats the itemPetIcon folder, so a change to that path must be made here too.
    /// </summary>
    public const string foodIcon = "Pets/Item/Icon/Food/food_";
    public const string foodCollection = "Pets/Item/Datas/FoodCollection";
}
