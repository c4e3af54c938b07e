global using Zintavo.Session.Network;
global using Zintavo.Session.Records;
global using Zintavo.Session.Storage;
global using Zintavo.TestSupport;
