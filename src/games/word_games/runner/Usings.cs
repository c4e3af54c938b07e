global using Zintavo.Games.Common;
global using Zintavo.Games.WordGames.Runner.Play;
global using Zintavo.Games.WordGames.Runner.Words;
global using Zintavo.Session;
