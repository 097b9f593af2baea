namespace Huruf.Engine.Device;

/// <summary>What the game asks of the device: a short vibration, a web page, quitting.</summary>
public interface IDeviceServices
{
    void Vibrate();
    void OpenUrl(string url);
    void Quit();
}

/// <summary>Records the requests instead of acting on them: headless runs and tests.</summary>
public sealed class RecordingDevice : IDeviceServices
{
    public int Vibrations { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }

    public void Vibrate() => Vibrations++;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}
