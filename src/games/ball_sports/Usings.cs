global using Zintavo.Games.BallSports.Play;
global using Zintavo.Games.BallSports.Scenes;
global using Zintavo.Session;
