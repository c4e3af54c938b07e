global using Zintavo.Session;
global using Zintavo.Session.Localization;
global using Zintavo.Session.Network;
global using Zintavo.Session.Records;
global using Zintavo.Session.Storage;
