/*
 * Rings one child from the console, then sends typed lines until an empty line or end of input.
 */
using Zintavo.Peer;

if (args is not [var signalling, var child] || !int.TryParse(child, out var childId))
{
    Console.Error.WriteLine("Rings a child who is logged in.\nUsage: peer ws://127.0.0.1:PORT/callapp CHILD_ID");
    return 2;
}

using var clinician = new Clinician(signalling);
// Subscribed before Ring so that notes raised while ringing are printed.
clinician.Noted += Console.WriteLine;
clinician.Ring(childId);
Console.WriteLine("Type a message and press Enter to send it. An empty line hangs up.");
while (Console.ReadLine() is { Length: > 0 } message) clinician.Say(message);
return 0;
