using System.Text.Json;
using System.Text.Json.Nodes;
using Hotelier.Engine.Loop;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests;

/// <summary>A shipped hotel layout changed the way a designer would change it, served in place of the file.</summary>
public static class LayoutEdit
{
    /// <summary>Before the boot: the hotel's scene is built from its layout with <paramref name="edit"/> applied to the hotel root object.</summary>
    public static Action<Runtime> OfHotel(string hotel, Action<JsonObject> edit) => runtime =>
    {
        var layout = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", hotel + ".json")))!;
        edit(layout["objects"]!.AsArray().Single(o => (string?)o!["name"] == "Hotel")!.AsObject());
        runtime.Assets.Register(HotelSceneBuilder.LayoutAddress(hotel), JsonSerializer.Deserialize<JsonElement>(layout.ToJsonString()));
    };

    public static JsonObject Child(this JsonObject parent, string name) =>
        parent["children"]!.AsArray().Single(o => (string?)o!["name"] == name)!.AsObject();

    public static JsonObject Component(this JsonObject obj, string type) =>
        obj["components"]!.AsArray().Single(c => (string?)c!["type"] == type)!.AsObject();

    public static void AddTo(this JsonObject obj, string list, string json)
    {
        if (obj[list] is null)
            obj[list] = new JsonArray();
        obj[list]!.AsArray().Add(JsonNode.Parse(json));
    }
}
