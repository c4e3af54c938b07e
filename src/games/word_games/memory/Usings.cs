global using Zintavo.Games.WordGames.Memory.Play;
global using Zintavo.Games.WordGames.Memory.Words;
global using Zintavo.Session;
global using Zintavo.Session.Media;
global using Zintavo.Session.Records;
global using Zintavo.Ui.Look;
