namespace VoriDazi.Game.Audio;

/// <summary>User-interface sounds; the numbers index the clip table and are stored as such.</summary>
public enum SoundUI
{
    NONE = -1,
    SFX_UI_BUTTON = 0,
    SFX_UI_COINCOLLECT = 1,
    SFX_UI_GETCOINLOSE = 2,
    SFX_UI_RANKSUCCESS = 3,
    SFX_UI_WIN = 4,
    SFX_UI_LOSE = 5,
    SFX_UI_WARNING = 6,
    SFX_UI_NOTHANKS = 7,
    SFX_UI_STARTGAME = 8,
    SFX_UI_RANKUP = 9,
    SFX_UI_LOSE_CRY = 10,
    SFX_UI_TIME_COUNTDOWN = 11,
    SFX_UI_TIME_POP = 12,
    SFX_UI_CLICKLIGHT = 13,
    SFX_UI_BUYCOMPLETE = 14,
}
