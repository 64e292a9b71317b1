namespace VoriDazi.Game.Ranking;

/// <summary>The flag of a ranking row, stored as its number; the flag lists are indexed by it.</summary>
public enum Country
{
    VN = 0,
    EN = 1,
    USA = 2,
    LUXEMBOURG = 3,
    GERMANY = 4,
    COTE = 5,
    KOREA = 6,
    ITALY = 7,
    TURKIYE = 8,
    FRANCE = 9,
    CANADA = 10,
    BRASIL = 11,
    CHINA = 12,
    JAPAN = 13,
    PHILIPPINES = 14,
    NGA = 15,
    ANDO = 16,
    MEXICO = 17,
    THAILAN = 18,
    MALAYSIA = 19,
    GREENLAND = 20,
}
