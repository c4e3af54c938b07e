using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Media;

namespace Zintavo.Server.Api;

/// <summary>What a device asks before anyone has logged in.</summary>
sealed class DeviceApi(ClinicFile file, MediaLibrary media)
{
    public void Map(Router router)
    {
        router.Get("/get_device_server", Lookup);
        router.Get("/versions/get", Version);
        router.Get("/get_users", Users);
        router.Get("/get_activation_code", _ => Reply.Text($"\"{file.Current.KioskCode}\""));
    }

    // Needs no clinic: the app must get as far as the users list to show what is wrong with a broken one.
    static Reply Lookup(HttpRequest request) => Reply.Json(new JsonObject
    {
        ["server"] = new JsonObject { ["id"] = 1, ["code"] = "Local", ["url"] = $"{request.Scheme}://{request.Host}" },
        ["mixed_id"] = request.Text("unity_id"),
    });

    // The server ships inside the app, so the app is never out of date.
    Reply Version(HttpRequest request)
    {
        var guest = file.Refresh()?.Guest;
        return Reply.Json(new JsonObject
        {
            ["version_info"] = new JsonObject
            {
                ["version_name"] = "embedded",
                ["sonakit_version"] = 1,
                ["store_url"] = "",
                ["guest_login"] = guest is not null,
                ["guest_id"] = guest?.Id ?? 0,
                ["must_update"] = false,
            },
        });
    }

    Reply Users(HttpRequest request)
    {
        var children = file.Current.Children;
        if (children.Length == 0) throw Refusal.NotFound("There are no users");
        return Reply.Json(new JsonObject
        {
            ["is_white_label"] = 0,
            ["white_label"] = "null",
            ["users"] = children.ToJson(child => new JsonObject
            {
                ["user_code"] = child.Id,
                ["first_name"] = child.FirstName,
                ["last_name"] = child.LastName,
                ["language_id"] = (int)child.Language,
                ["user_avatar"] = Convert.ToBase64String(media.Avatar(child.Avatar) ?? []),
            }),
            ["count"] = new JsonObject
            {
                ["en"] = children.Count(child => child.Language == Language.English),
                ["he"] = children.Count(child => child.Language == Language.Hebrew),
            },
        });
    }
}
