namespace VoriDazi.Game.App;

/// <summary>
/// Every key of the message bus, grouped by the part of the game that owns it. The handler
/// parameters of each key are noted beside it. Some keys are declared for completeness and have
/// no sender or listener.
/// </summary>
public static class MessageKey
{
    public static class GameConsole
    {
        /// <summary>(bool isEnable) Touch hit-testing of every switchable canvas on or off.</summary>
        public const string EnableRayCastCanvas = "GameConsole.EnableRayCastCanvas";
    }

    public static class Player
    {
        /// <summary>(int exp, int maxCurrentExp, int maxExpUpdate) The player character's experience changed.</summary>
        public const string PlayerUpdateExp = "Player.PlayerUpdateExp";

        /// <summary>(BoosterType boosterType, int value) Grant a booster to the player character.</summary>
        public const string PlayerClickUseBooster = "Player.PlayerClickUseBooster";

        /// <summary>(int boostCoin) Coins gained (or, negative, spent) during a run.</summary>
        public const string PlayerUpdateCoin = "Player.PlayerUpdateCoin";
    }

    public static class GameUI
    {
        /// <summary>(int index) Drawing order of the coin bar's canvas.</summary>
        public const string SetIndexSortingCanvas = "GameUI.SetIndexSortingCanvas";

        /// <summary>(int levelPlayer) The player character reached a new level; the HUD swaps its avatar.</summary>
        public const string UpdateAvatarIcon = "GameUI.UpdateAvatarIcon";

        /// <summary>(bool isBoss, Action callback) Show the wave or boss warning, then run the callback.</summary>
        public const string ShowWarningPanel = "GameUI.ShowWarningPanel";

        /// <summary>(int oldValue, int newValue) The purse changed outside a run; the coin bar counts up or down.</summary>
        public const string UpdateCoinBarView = "GameUI.UpdateCoinBarView";
    }

    public static class Popup
    {
        public const string ShowSettingPopup = "Popup.ShowSettingPopup";

        /// <summary>(bool isUpdateRank) True after a run: the player's score is entered first.</summary>
        public const string ShowRankingPopup = "Popup.ShowRankingPopup";

        public const string ShowLevelStartPopup = "Popup.ShowLevelStartPopup";
        public const string ShowLevelUpPopup = "Popup.ShowLevelUpPopup";
        public const string ShowLosePopup = "Popup.ShowLosePopup";
        public const string ShowResultPopup = "Popup.ShowResultPopup";

        /// <summary>(string description) Short notice at the bottom of the screen.</summary>
        public const string ShowBottomNotifyPopup = "Popup.ShowBottomNotifyPopup";

        public const string ShowSharePopup = "Popup.ShowSharePopup";
        public const string ShowResumePopup = "Popup.ShowResumePopup";

        /// <summary>(int coinGet) Coins won in a bonus stage.</summary>
        public const string ShowGetCoinPopup = "Popup.ShowGetCoinPopup";

        public const string ShowSelectGameProgressPopup = "Popup.ShowSelectGameProgressPopup";
        public const string ShowSelectPetSkinPopup = "Popup.ShowSelectPetSkinPopup";
        public const string ShowOutOfCoinPopup = "Popup.ShowOutOfCoinPopup";
        public const string ShowFoodStorePopup = "Popup.ShowFoodStorePopup";
        public const string ShowPetDontWantToPlay = "Popup.ShowPetDontWantToPlay";
        public const string HideSettingPopup = "Popup.HideSettingPopup";
        public const string HideLevelUpPopup = "Popup.HideLevelUpPopup";
        public const string HideLosePopup = "Popup.HideLosePopup";
    }

    public static class ProgressBooster
    {
        /// <summary>(int value) Kill combo changed.</summary>
        public const string ShowOrUpdateComboProgress = "ProgressBooster.ShowOrUpdateComboProgress";

        /// <summary>(float timeCountDown) Shield started.</summary>
        public const string ShowShieldProgress = "ProgressBooster.ShowShieldProgress";

        /// <summary>(float timeCountDown) Max-level boost started.</summary>
        public const string ShowLevelMaxProgress = "ProgressBooster.ShowLevelMaxProgress";

        /// <summary>(BoosterType boosterType) A booster pick-up expired; offer its HUD button.</summary>
        public const string ShowButtonBooster = "ProgressBooster.ShowButtonBooster";
    }

    public static class SceneManager
    {
        /// <summary>(SceneName sceneName) Fade out the current scene and load the named one.</summary>
        public const string ChangeScene = "SceneManager.ChangeScene";

        public const string ShowLoading = "SceneManager.ShowLoading";
        public const string HideLoading = "SceneManager.HideLoading";
        public const string UnloadScene = "SceneManager.UnloadScene";
        public const string LoadSceneComplete = "SceneManager.LoadSceneComplete";
    }

    public static class Pet
    {
        /// <summary>(bool isActive) Show or hide the action tags of the care buttons.</summary>
        public const string ShowStatsPet = "Pet.ShowStatsPet";

        /// <summary>(PetItemType petItemType) Show the wardrobe list of that item type.</summary>
        public const string ShowPetSkinItemDisplay = "Pet.ShowPetSkinItemDisplay";

        public const string UpdateHighlightItem = "Pet.UpdateHighlightItem";

        /// <summary>Refresh the food tray. The key text ends in a semicolon, as it always has.</summary>
        public const string UpdateViewFoodBox = "Pet.UpdateViewFoodBox;";

        /// <summary>(MenuPetState menuPetState, int value) A need of the pet changed by value in that room.</summary>
        public const string UpdatePowerPet = "Pet.UpdatePowerPet";

        /// <summary>(int powerChange) Change the pet's feeling gauge.</summary>
        public const string UpdatePetFeeling = "Pet.UpdatePetFeeling";

        /// <summary>(int id)</summary>
        public const string LoadSkinCharacter = "Pet.LoadSkinCharacter";

        /// <summary>(int id)</summary>
        public const string LoadAccCharacter = "Pet.LoadAccCharacter";

        /// <summary>(int id)</summary>
        public const string LoadClothesCharacter = "Pet.LoadClothesCharacter";

        /// <summary>(int id)</summary>
        public const string LoadGlassCharacter = "Pet.LoadGlassCharacter";

        /// <summary>(int id)</summary>
        public const string LoadHatCharacter = "Pet.LoadHatCharacter";

        /// <summary>(string nameAnim, bool isLoop) Play a sleep-related animation.</summary>
        public const string PlayAnim = "Pet.PlayAnim";

        public const string PlayAnimByPetStats = "Pet.PlayAnimByPetStats";

        /// <summary>(string nameAnim, bool isCanUpdateOnCompleted)</summary>
        public const string PlayAnimHaveSwitchNewAnim = "Pet.PlayAnimHaveSwitchNewAnim";

        /// <summary>(string nameAnim, bool isCanUpdateOnCompleted)</summary>
        public const string PlayAnimMixDirty = "Pet.PlayAnimMixDirty";

        public const string PlayNewAnimationWithPetState = "Pet.PlayNewAnimationWithPetState";

        /// <summary>(string nameAnim, bool isCanUpdateOnCompleted)</summary>
        public const string PlayAnimationDirtyHaveSwitchNewAnimation = "Pet.PlayAnimationDirtyHaveSwitchNewAnimation";

        /// <summary>(string nameAnim1, string nameAnim2, float timeDelay)</summary>
        public const string PlayAnimationHaveDelayTwoAnimation = "Pet.PlayAnimationHaveDelayTwoAnimation";
    }

    public static class GamePlay
    {
        public const string NewGame = "GamePlay.NewGame";
        public const string Continue = "GamePlay.Continue";
    }

    public static class Ads
    {
        /// <summary>(bool isActive) Show or hide the panel that covers the game around an app-open ad.</summary>
        public const string ActiveAdBreak = "Ads.ActiveAdBreak";

        /// <summary>Hide the banner placeholder panel. The name and the key text differ, as they always have.</summary>
        public const string DeActiveBanner = "Ads.ActiveBanner";
    }

    public static class Utils
    {
        public const string CheckApplicationPauseStatus = "Utils.CheckApplicationPauseStatus";
        public const string CheckBGM = "Utils.CheckBGM";
        public const string CheckApplicationFocusStatus = "Utils.CheckApplicationFocusStatus";
    }

    public static class UIAnimation
    {
        public const string PlayVibrateAction = "UIAnimation.PlayVibrateAction";
        public const string StopVibrateAction = "UIAnimation.StopVibrateAction";
    }
}
