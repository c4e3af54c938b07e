global using Zintavo.Call;
global using Zintavo.Games.Common.Words;
global using Zintavo.Games.Common;
global using Zintavo.Games.WordGames.TalkAndTalk.Play;
global using Zintavo.Session.Media;
global using Zintavo.Session.Records;
global using Zintavo.Session;
global using Zintavo.Speech.WordPanel;
