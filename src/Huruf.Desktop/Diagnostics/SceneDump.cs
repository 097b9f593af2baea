/*
 * Builds an indented JSON snapshot of the running engine: WriteFile opens the target file and
 * hands it to Write, which emits the scene name, the store's numbers and, through WriteObject, one
 * entry per active object.
 */
using System.Text.Json;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Desktop.Diagnostics;

/// <summary>Writes what a script or a test wants to check: the scene, the save and the active objects.</summary>
public static class SceneDump
{
    public static void WriteFile(GameEngine engine, string path)
    {
        // Resolving the path first lets a bare name such as "dump.json" work: its own directory
        // part is empty, which CreateDirectory rejects. A root path gives null.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        Write(engine, stream);
    }

    public static void Write(GameEngine engine, Stream stream)
    {
        // Disposing the writer flushes the buffered JSON but leaves the stream open for the caller
        // to close.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", engine.ActiveSceneName);
        json.WriteStartObject("store");
        foreach (var (key, value) in engine.Store.Values) json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartArray("objects");
        foreach (var obj in engine.ActiveObjects()) WriteObject(json, obj);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteString("tag", obj.Tag);
        json.WriteString("path", obj.HierarchyPath);
        var (x, y, w, h) = obj.WorldRect;
        json.WriteStartObject("rect");
        json.WriteNumber("x", x);
        json.WriteNumber("y", y);
        json.WriteNumber("width", w);
        json.WriteNumber("height", h);
        json.WriteEndObject();
        json.WriteStartArray("components");
        // The runtime type's short name, without its namespace.
        foreach (var c in obj.Components) json.WriteStringValue(c.GetType().Name);
        json.WriteEndArray();
        var label = obj.GetComponent<TextLabel>();
        // Both keys are written even without a label, so every entry has the same shape; a
        // disabled label still reports its text.
        if (label is null)
        {
            json.WriteNull("text");
            json.WriteNull("textEnabled");
        }
        else
        {
            json.WriteString("text", label.Text);
            json.WriteBoolean("textEnabled", label.Enabled);
        }
        json.WriteEndObject();
    }
}
