global using Zintavo.Call;
global using Zintavo.Session;
global using Zintavo.Session.Media;
global using Zintavo.Session.Records;
