namespace VoriDazi.Game.App;

/// <summary>The coarse state of the game, set by the screens and popups that open; read by analytics and ads.</summary>
public enum GameState
{
    None = 0,
    Loading = 1,
    Home = 2,
    Gameplay = 3,
    Start = 4,
    Win = 5,
    Lose = 6,
    Coin = 7,
    Setting = 8,
    Rank = 9,
    Pet = 10,
}
