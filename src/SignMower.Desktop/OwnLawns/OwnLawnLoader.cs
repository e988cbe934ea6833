using SignMower.Platform.Pictures;

namespace SignMower.Desktop;

/// <summary>
/// Makes own lawns from files in the background, one at a time, so the window keeps its frame rate
/// while a large photo is decoded; the finished lawn reaches the game on the main thread in <see cref="Poll"/>.
/// </summary>
internal sealed class OwnLawnLoader
{
    private readonly OwnLawnShelf shelf;
    private readonly Action<string> log;
    private Task<OwnLawnMaking>? pending;

    public OwnLawnLoader(OwnLawnShelf shelf, Action<string> log)
    {
        this.shelf = shelf;
        this.log = log;
    }

    public bool IsBusy => pending is not null;

    /// <summary>Starts on a file; refused with a toast while another is being read or away from the start screen.</summary>
    public void Start(string path, bool atStartScreen)
    {
        if (pending is not null)
        {
            GameToast.Show("正在读取图片，请稍候");
            return;
        }
        if (!atStartScreen)
        {
            GameToast.Show(OwnLawnPlay.NotNow);
            return;
        }
        GameToast.Show("正在读取图片…");
        pending = Task.Run(() => OwnLawnMaking.FromFile(path, shelf, log));
    }

    /// <summary>Call once a frame on the main thread; returns the finished making, once, after handing it to the game.</summary>
    public OwnLawnMaking? Poll()
    {
        if (pending is not { IsCompleted: true } done) return null;
        pending = null;
        OwnLawnMaking making;
        if (done.IsCompletedSuccessfully)
        {
            making = done.Result;
        }
        else
        {
            log($"own lawn failed: {done.Exception?.GetBaseException().Message}");
            making = new OwnLawnMaking(null, null, "这张图片做不成草坪");
        }
        if (OwnLawnPlay.Offer(making)) Console.WriteLine($"SignMower: own lawn {making.Name}: {making.Lawn!.Weeds} weeds");
        else Console.WriteLine($"SignMower: no own lawn: {making.Refusal ?? OwnLawnPlay.NotNow}");
        return making;
    }
}
