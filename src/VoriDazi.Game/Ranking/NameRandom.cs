/*
 * Defines which names a row of the ranking table may carry and where the usable part of that set
 * ends. Rows hold their name as text, and RankViewDatas.Check parses that text into NameRandom,
 * then compares the resulting number with NameRandomPool.DrawnCount. The names and their numbers
 * therefore form a contract with the table: changing either can make the check reject rows.
 */
namespace VoriDazi.Game.Ranking;

/// <summary>
/// The first names of the invented players of the world ranking, by their number. The shipped
/// table draws its names from the first <see cref="NameRandomPool.DrawnCount"/> (Aaron to Guy);
/// the last eight are never drawn.
/// </summary>
public enum NameRandom
{
    /// <summary>
    /// The check needs the exact spelling: "Abe" parses to 2 and prints back as "Abe", so it
    /// passes, while the text "2" also parses to Abe but does not print back as "2" and fails.
    /// Renaming a member invalidates rows that hold the old text.
    /// </summary>
    Aaron = 0, Abdul = 1, Abe = 2, Abel = 3, Abraham = 4, Abram = 5, Adalberto = 6, Adam = 7,
    Adan = 8, Adolfo = 9, Blaine = 10, Blair = 11, Blake = 12, Bo = 13, Bob = 14, Bobbie = 15,
    Bobby = 16, Booker = 17, Boris = 18, Boyce = 19, Boyd = 20, Brad = 21, Caleb = 22, Calvin = 23,
    Cameron = 24, Carey = 25, Carl = 26, Carlo = 27, Carlos = 28, Carlton = 29, Carmelo = 30, Carmen = 31,
    Carmine = 32, Carol = 33, Carrol = 34, Chet = 35, Chi = 36, Chong = 37, Chris = 38, Christian = 39,
    /// <summary>
    /// Christoper and Christopher are separate members with their own numbers, so the two spellings
    /// cannot be merged without a duplicate member name.
    /// </summary>
    Christoper = 40, Christopher = 41, Chuck = 42, Chung = 43, Clair = 44, Clarence = 45, Clark = 46, Claud = 47,
    Claude = 48, Claudio = 49, Clay = 50, Demetrius = 51, Denis = 52, Dennis = 53, Denny = 54, Denver = 55,
    Deon = 56, Derek = 57, Derick = 58, Derrick = 59, Deshawn = 60, Desmond = 61, Devin = 62, Devon = 63,
    Dewayne = 64, Dewey = 65, Dorsey = 66, Doug = 67, Douglas = 68, Douglass = 69, Doyle = 70, Drew = 71,
    Duane = 72, Dudley = 73, Duncan = 74, Dustin = 75, Dusty = 76, Dwain = 77, Dwayne = 78, Dwight = 79,
    Dylan = 80, Edmund = 81, Edmundo = 82, Eduardo = 83, Edward = 84, Edwardo = 85, Edwin = 86, Efrain = 87,
    Efren = 88, Elbert = 89, Elden = 90, Eldon = 91, Eldridge = 92, Eli = 93, Elias = 94, Elijah = 95,
    Erik = 96, Erin = 97, Ernest = 98, Ernesto = 99, Ernie = 100, Errol = 101, Ervin = 102, Erwin = 103,
    Esteban = 104, Ethan = 105, Eugene = 106, Eugenio = 107, Eusebio = 108, Evan = 109, Everett = 110, Everette = 111,
    Ezekiel = 112, Ezequiel = 113, Ezra = 114, Fletcher = 115, Florencio = 116, Florentino = 117, Floyd = 118, Forest = 119,
    Forrest = 120, Foster = 121, Frances = 122, Francesco = 123, Francis = 124, Francisco = 125, Frank = 126, Fabian = 127,
    Faustino = 128, Fausto = 129, Federico = 130, Felipe = 131, Felix = 132, Felton = 133, Ferdinand = 134, Fermin = 135,
    Fernando = 136, Fidel = 137, Filiberto = 138, Frankie = 139, Franklin = 140, Franklyn = 141, Fred = 142, Freddie = 143,
    Freddy = 144, Frederic = 145, Frederick = 146, Fredric = 147, Fredrick = 148, Freeman = 149, Fritz = 150, Garland = 151,
    Garret = 152, Garrett = 153, Garry = 154, Garth = 155, Gary = 156, Gaston = 157, Gavin = 158, Gayle = 159,
    Gaylord = 160, Genaro = 161, Gene = 162, Geoffrey = 163, George = 164, Gerald = 165, Geraldo = 166, Gerard = 167,
    Gerardo = 168, German = 169, Gerry = 170, Gil = 171, Gilbert = 172, Gilberto = 173, Gino = 174, Giovanni = 175,
    Giuseppe = 176, Glen = 177, Glenn = 178, Gonzalo = 179, Gordon = 180, Grady = 181, Graham = 182, Graig = 183,
    Grant = 184, Granville = 185, Greg = 186, Gregg = 187, Gregorio = 188, Gregory = 189, Grover = 190, Guadalupe = 191,
    Guillermo = 192, Gus = 193, Gustavo = 194, Guy = 195, Alonzo = 196, Alphonse = 197, Alphonso = 198, Alton = 199,
    Alva = 200, Alvaro = 201, Alvin = 202, Amado = 203, Ambrose = 204, Amos = 205, Anderson = 206, Andre = 207,
    /// <summary>
    /// The drawn range ends inside this line: Andreas, 209, is the last name below DrawnCount, and
    /// Andres, 210, is the first that the check refuses.
    /// </summary>
    Andrea = 208, Andreas = 209, Andres = 210, Andrew = 211, Andy = 212, Angel = 213, Angelo = 214, Anibal = 215,
    Anthony = 216, Antione = 217,
}

/// <summary>How the shipped table uses <see cref="NameRandom"/>.</summary>
public static class NameRandomPool
{
    /// <summary>Names are drawn from the values 0 to 209.</summary>
    public const int DrawnCount = 210;

    /// <summary>
    /// Counts the declared members, drawn or not: 0 to 217 without gaps gives 218, eight more than
    /// DrawnCount. Enum.GetValues builds an array at each read, so keep the result when looping.
    /// </summary>
    public static int Count => Enum.GetValues<NameRandom>().Length;
}
