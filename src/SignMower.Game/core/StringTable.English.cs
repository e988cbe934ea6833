namespace SignMower.Game;

public static partial class StringTable
{
    /// <summary>The table itself: the Chinese column as the game shows it today, the English one beside it.</summary>
    private static readonly (string Chinese, string English)[] EnglishColumn =
    {
        // Menus, the start screen and the settings.
        ("图鉴", "Book"),
        ("商店", "Store"),
        ("当前关卡", "Level"),
        ("开始", "Start"),
        ("我的", "Mine"),
        ("设置", "Settings"),
        ("声音", "Sound"),
        ("音乐", "Music"),
        ("震动", "Vibration"),
        ("语言", "Language"),
        // A language is named in its own words, whichever is shown.
        ("中文", "中文"),
        ("关闭游戏？", "Close the game?"),
        ("关闭", "Close"),
        ("继续玩", "Keep playing"),
        ("已暂停", "Paused"),
        ("回到主页", "Home"),

        // The consent.
        ("隐私保护提示", "Privacy notice"),
        ("同意", "Agree"),
        ("欢迎！开始割草之前，请花一分钟了解我们如何对待你的信息。\n\n" +
         "· 你的关卡进度、金币、皮肤和设置只保存在这台设备上。\n" +
         "· 为了把游戏做得更好，我们会记录匿名的游戏事件，例如到达的最高关卡和点过的广告按钮；其中不包含你的姓名、联系方式或位置。\n" +
         "· 游戏中的视频广告由广告服务提供，看不看由你决定。\n\n" +
         "点击“同意”即表示你已阅读并接受以上内容。",
         "Welcome! Before you start mowing, please take a minute to see how we treat your information.\n\n" +
         "· Your level progress, coins, skins and settings are kept on this device only.\n" +
         "· To make the game better we record anonymous game events, such as the highest level reached and the advert buttons pressed; they hold no name, contact details or location.\n" +
         "· The video adverts in the game come from an advertising service; watching them is up to you.\n\n" +
         "By tapping \"Agree\" you confirm that you have read and accept the above."),

        // The guide.
        ("拖动摇杆驾驶割草机", "Drag the joystick to drive"),
        ("按住摇杆往哪边拖，割草机就往哪边开", "Drag the joystick: the mower goes where you drag"),
        ("下一步", "Next"),
        ("割掉杂草，露出路标", "Cut the weeds, find the sign"),
        ("杂草越少，地上的路标就越清楚", "The fewer the weeds, the clearer the sign on the ground"),
        ("小心别碰到花朵！", "Mind the flowers!"),
        ("碰到一朵花，就会失去一条生命", "Each flower you hit costs a life"),
        ("开始割草", "Start mowing"),
        ("键盘：方向键或 W A S D 驾驶，按住空格加速", "Keys: arrows or W A S D to drive, hold Space to go faster"),

        // Playing, winning and losing.
        ("欢迎回家!", "Welcome home!"),
        ("游戏开始", "Go!"),
        ("割草进度", "Mowed"),
        ("恭喜过关", "Level cleared"),
        ("新皮肤进度", "New skin"),
        ("看视频解锁新皮肤", "Watch an ad for the new skin"),
        ("看视频", "Video"),
        ("确定", "OK"),
        ("放弃", "No thanks"),
        ("已解锁全部皮肤", "Every skin unlocked"),
        ("新皮肤已解锁！", "New skin unlocked!"),
        ("掉下草地了！", "Off the lawn!"),
        ("割草机开出了草地边缘", "The mower drove over the edge"),
        ("继续游戏", "Continue"),
        ("重新开始", "Restart"),
        ("闯关失败", "Level failed"),
        ("三朵小花都被割掉了", "All three flowers were cut"),
        ("跳过本关", "Skip level"),
        ("视频播放失败，请再试一次", "The video did not play; please try again"),
        ("过关礼物", "Level gift"),
        ("金币", "Coins"),
        ("恭喜过关！送你一份金币", "Level cleared! Here are some coins"),
        ("领取", "Collect"),
        ("下一关", "Next level"),
        ("恭喜通关，更多关卡很快到来！", "Every level cleared! More are coming soon!"),
        ("这关卡开始不了，请更新游戏", "This level cannot start; please update the game"),

        // The store.
        ("皮肤", "Skins"),
        ("车型", "Models"),
        ("手推式", "Push"),
        ("驾驶式", "Ride-on"),
        ("机器人", "Robot"),
        ("经典配色", "Classic"),
        ("看视频或随机解锁新车型", "Watch ads or unlock a new model"),
        ("随机解锁", "Random unlock"),
        ("你已解锁全部皮肤！", "You have every skin!"),
        ("你已解锁全部外观！", "You have every model!"),
        ("暂无可解锁皮肤！", "No skin left to unlock!"),
        ("暂无可解锁外观！", "No model left to unlock!"),
        // The price is in coins, which is what the player sees; the Chinese says "fragments".
        ("碎片不够！", "Not enough coins!"),

        // The book and the player's own lawns.
        ("路标图鉴", "Sign Book"),
        ("已收集", "Collected"),
        ("路标", "Signs"),
        ("继续", "Continue"),
        ("再玩一次", "Play again"),
        ("我的草坪", "My lawns"),
        ("还没有你的草坪：把 PNG 或 JPEG 图片拖到开始界面上", "No lawns of yours yet: drop a PNG or JPEG picture on the start screen"),
        ("再玩", "Play"),
        ("删除", "Delete"),
        ("删除这块草坪？", "Delete this lawn?"),
        ("取消", "Cancel"),
        ("这块草坪读不出来了", "This lawn can no longer be read"),
        ("请在开始界面玩你的草坪", "Play your lawn from the start screen"),
        ("请在开始界面放入图片", "Drop a picture on the start screen"),
        ("正在读取图片，请稍候", "Reading the picture, please wait"),
        ("正在读取图片…", "Reading the picture…"),
        ("这张图片做不成草坪", "This picture cannot make a lawn"),
        ("你的草坪准备好了：{0} 棵杂草", "Your lawn is ready: {0} weeds"),
        ("你的草坪完成了！金币 +{0}", "Your lawn is done! Coins +{0}"),
        ("保存的草坪图片坏了", "The saved lawn picture is damaged"),
        ("图片只有一种颜色，看不出图案", "The picture has one colour only: no figure to mow"),
        ("图案太小：只有 {0} 棵杂草，至少要 {1} 棵", "The figure is too small: {0} weeds, {1} at least"),
        ("图案太大：有 {0} 棵杂草，最多 {1} 棵", "The figure is too big: {0} weeds, {1} at most"),
        ("找不到这个文件：{0}", "File not found: {0}"),
        ("读不了这个文件：{0}", "Cannot read the file: {0}"),
        ("这是一个文件夹，不是图片：{0}", "A folder, not a picture: {0}"),
        ("这不是普通的文件，是设备或其他特殊文件：{0}", "Not an ordinary file but a device or another special file: {0}"),
        ("这个文件是空的，不是图片", "The file is empty, not a picture"),
        ("这不是图片：请用 PNG 或 JPEG 文件", "Not a picture: please use a PNG or JPEG file"),
        ("图片文件坏了，读不出来", "The picture file is damaged and cannot be read"),
        ("图片文件太大：超过 64 MB", "The picture file is too big: over 64 MB"),
        ("图片太大：超过 5000 万像素", "The picture is too big: over 50 million pixels"),

        // Saving and screenshots.
        ("进度保存不了：{0}", "Progress cannot be saved: {0}"),
        ("截图已保存：{0}", "Screenshot saved: {0}"),
        ("截图没有保存：图片文件夹写不进去", "Screenshot not saved: the pictures folder cannot be written"),

        // The window of a game that cannot start.
        ("游戏已经打开了，请回到已经打开的窗口。", "The game is already open; please go back to its window."),
        ("存档文件夹不能写入，游戏无法保存进度，所以没有启动。", "The save folder cannot be written, so the game did not start."),
        ("磁盘已满，游戏无法保存进度。请先腾出一些空间再打开游戏。", "The disk is full, so the game cannot save. Free some space, then open it again."),
        ("存档正被其他程序占用，请关闭那个程序后再打开游戏。", "Another program is using the save file; please close it, then open the game again."),
        ("无法打开存档，游戏没有启动。", "The save file could not be opened; the game did not start."),

        // The window over a game held while it is away.
        ("已停止", "Paused"),
        ("回来继续", "Come back to go on"),

        // The adverts and their status line.
        ("广告 · {0}", "Ad · {0}"),
        ("{0} 秒后可领取奖励", "Reward in {0} s"),
        ("{0} 秒", "{0} s"),
        ("奖励已获得", "Reward earned"),
        ("跳过", "Skip"),
        ("激励视频", "Rewarded video"),
        ("全屏视频", "Full-screen video"),
        ("开屏广告", "Splash ad"),
        ("插屏广告", "Interstitial ad"),
        ("广告还没准备好，请稍后再试", "The ad is not ready yet; please try again later"),
        ("不感兴趣", "Not interested"),
        ("路牌", "Sign"),
        ("SignMower · 割草收集路牌", "SignMower · Mow and collect signs"),
        ("SignMower · 来割草吧", "SignMower · Come and mow"),
        ("推着割草机，收集 120 块路牌！", "Push the mower, collect 120 signs!"),
        ("请先加载广告", "Load an advert first"),
        ("下载中，点击下载区域暂停", "Downloading; tap the download area to pause"),
        ("下载暂停，点击下载区域继续", "Download paused; tap the download area to go on"),
        ("下载失败，点击下载区域重新下载", "Download failed; tap the download area to try again"),
        ("下载完成，点击下载区域重新下载", "Downloaded; tap the download area to download again"),
        ("安装完成，点击下载区域打开", "Installed; tap the download area to open"),
    };
}
