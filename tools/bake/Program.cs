/*
 * Bakes all recipes when run without arguments, or draws a contact sheet when given "sheet", an
 * output path and at least one key. It exits with 1 if the oven returns false or an expected error
 * has been printed.
 */
using Zintavo.Bake;
using Zintavo.Bake.Jobs;
using Zintavo.Bake.Pictures;

try
{
    var folders = Folders.OfThisCheckout();
    switch (args)
    {
        case []:
            return new Oven(folders.Content, Console.Error).Bake(Recipes.All(folders)) ? 0 : 1;
        case ["sheet", var output, .. var keys] when keys.Length > 0:
            ContactSheet.Save(folders.Content, keys, output);
            return 0;
        default:
            throw new BakeException("Give no arguments to bake, or \"sheet OUT.png KEY...\" to look at baked pictures.");
    }
}
catch (Exception error) when (error is BakeException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
