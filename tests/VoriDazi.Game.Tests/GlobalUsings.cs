// Every test folder has its own namespace (VoriDazi.Game.Tests.<feature>, as the game's own
// folders); the fixtures of one folder (fake SDKs, probe canvases, sample records) serve the
// others too.
global using VoriDazi.Game.Tests.Ads;
global using VoriDazi.Game.Tests.Analytics;
global using VoriDazi.Game.Tests.App;
global using VoriDazi.Game.Tests.Arcade;
global using VoriDazi.Game.Tests.Audio;
global using VoriDazi.Game.Tests.Content;
global using VoriDazi.Game.Tests.Outcome;
global using VoriDazi.Game.Tests.Persistence;
global using VoriDazi.Game.Tests.Pet;
global using VoriDazi.Game.Tests.Platform;
global using VoriDazi.Game.Tests.Ranking;
global using VoriDazi.Game.Tests.Screens;
