global using Zintavo.Games.BallSports.Assets;
global using Zintavo.Games.BallSports.Menus;
global using Zintavo.Games.BallSports.Play;
global using Zintavo.Games.BallSports.Scenes;
global using Zintavo.Session;
