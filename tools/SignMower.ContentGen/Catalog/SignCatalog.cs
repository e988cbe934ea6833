/*
 * Pairs each sign's text with an action that draws it on a FigureBuilder. Building the list draws
 * nothing; the work happens when a caller runs an entry's action. The wrappers (Plain, Solid, Ban,
 * Warn and the like) take a symbol action and return a new one that adds a frame, a placement or a
 * fill mode around it. Symbols made of several parts have their own methods at the end, which put
 * each part in its own placement. All drawing state lives in the builder, so the order of calls
 * matters.
 */
using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Icons;
using static SignMower.ContentGen.Drawing.Palette;

namespace SignMower.ContentGen.Catalog;

/// <summary>
/// The 120 signs in level order. Early levels carry bare symbols; frames arrive later, and a
/// frame becomes part of the weeds once the level's weed budget can afford it. Every fifth
/// level is played on snow, so winter signs sit there.
/// </summary>
public static class SignCatalog
{
    /// <summary>
    /// Written by hand to match the number of entries in Signs, so the two have to change together.
    /// </summary>
    public const int Count = 120;

    /// <summary>Entry 0 of the text file: no level shows it.</summary>
    public const string Placeholder = "路标";

    /// <summary>
    /// The position in this list is the level number less one: 雪松林 is Signs[4] and belongs to level
    /// 5, a snow level. Inserting or removing an entry shifts all later signs by one level, which
    /// would also move winter signs off the snow levels. Swapping two entries leaves the rest in
    /// place.
    /// </summary>
    public static readonly IReadOnlyList<SignEntry> Signs =
    [
        Sign("前方直行", Plain(b => Arrows.Straight(b, Blue))),
        Sign("急救站", Plain(b => Arrange(b, 1.3, () => Marks.Plus(b, Red)))),
        Sign("向右转弯", Plain(b => Arrows.Turn(b, Blue))),
        Sign("爱心驿站", Solid(b => Marks.Heart(b, Red))),
        Sign("雪松林", Solid(b => Nature.Pine(b, Teal, Brown))),
        Sign("节约用水", Solid(b => Marks.Drop(b, Sky))),
        Sign("右前方行驶", Rotated(-45, b => Arrows.Straight(b, Purple))),
        Sign("允许掉头", Plain(b => Arrows.UTurn(b, Blue))),
        Sign("充电桩", Solid(b => Marks.Lightning(b, Yellow))),
        Sign("公园景点", Solid(b => Marks.Star(b, Orange))),
        Sign("铁路道口", Plain(b => Marks.Crossbuck(b, Red))),
        Sign("双向通行", Plain(b => Arrows.TwoWay(b, Blue))),
        Sign("向左转弯", Mirrored(b => Arrows.Turn(b, Green))),
        Sign("观景长廊", Solid(b => Marks.Star(b, Magenta, 0.5))),
        Sign("雪夜慢行", Solid(b => Marks.Moon(b, Navy, Cyan))),
        Sign("停车场", Info(Blue, b => Marks.Label(b, Blue, "P", 1.5, 1.2))),
        Sign("音乐广场", Plain(b => Marks.Note(b, Magenta))),
        Sign("观鸟区", Plain(b => Nature.Birds(b, Navy))),
        Sign("医院", Info(Red, b => Marks.Label(b, Red, "H", 1.5, 1.2))),
        Sign("注意落雪", Warn(b => Nature.Snowflake(b, Blue))),
        Sign("前方隧道", Warn(b => Places.Tunnel(b, Black, Black))),
        Sign("问讯处", Info(Blue, b => Marks.Label(b, Blue, "i", 1.5, 1.2))),
        Sign("钓鱼平台", Info(Teal, b => Nature.Fish(b, Teal))),
        Sign("注意信号灯", Warn(b => Vehicles.TrafficLight(b, Black))),
        Sign("路面结冰", Warn(b => Nature.Icicles(b, Sky))),
        Sign("慢跑步道", Info(Orange, b => People.Runner(b, Orange))),
        Sign("前方学校", Warn(b => People.AdultAndChild(b, Black, Navy))),
        Sign("注意行人", Warn(b => People.Walker(b, Black))),
        Sign("安全出口", Info(Green, b => Exit(b))),
        Sign("注意儿童", Warn(b => People.Children(b, Black, Red))),
        Sign("小心落石", Warn(b => Nature.FallingRocks(b, Black, Brown))),
        Sign("限速40", Limit(b => Marks.Label(b, Black, "40", 1.1))),
        Sign("限高3米", Limit(b => Marks.Label(b, Black, "3m", 1.0))),
        Sign("宠物乐园", Plain(b => Nature.Paw(b, Brown))),
        Sign("雪橇乐园", Plain(b => Vehicles.Sled(b, Red, Brown))),
        Sign("注意落水", Warn(b => Marks.Waves(b, Blue, 2))),
        Sign("无障碍通道", Info(Blue, b => People.Wheelchair(b, Blue))),
        Sign("植树护绿", Plain(b => Nature.Tree(b, Green, Brown))),
        Sign("禁止停车", Ban(b => Marks.Label(b, Blue, "P", 1.3))),
        Sign("雪地徒步", Plain(b => Footsteps(b, Navy))),
        Sign("禁止左转", Ban(b => Mirrored(c => Arrows.Turn(c, Black))(b))),
        Sign("环岛行驶", Plain(b => Arrows.Roundabout(b, Blue))),
        Sign("限速30", Limit(b => Marks.Label(b, Black, "30", 1.1))),
        Sign("洗手间", Info(Teal, b => Marks.Label(b, Teal, "WC", 1.1))),
        Sign("热饮驿站", Plain(b => Places.Cup(b, Orange, Brown))),
        Sign("游泳池", Info(Sky, b => People.Swimmer(b, Blue, Sky))),
        Sign("爱护环境", Plain(b => Marks.Recycle(b, Green))),
        Sign("单行道", Info(Blue, b => Arrows.Long(b, Blue))),
        Sign("禁止吸烟", Ban(b => Places.Cigarette(b, Black, Orange))),
        Sign("请装防滑链", Plain(b => Marks.Chain(b, Blue))),
        Sign("道路变窄", Warn(b => Places.Narrows(b, Black))),
        Sign("回家的路", Plain(b => HomeRoad(b))),
        Sign("休息座椅", Plain(b => Places.Bench(b, Brown, Black))),
        Sign("限速80", Limit(b => Marks.Label(b, Black, "80", 1.1))),
        Sign("冬日暖阳", Plain(b => Marks.Sun(b, Red))),
        Sign("日出观景台", Plain(b => Marks.Sun(b, Orange))),
        Sign("限速60", Limit(b => Marks.Label(b, Black, "60", 1.1))),
        Sign("慢行通过", Plain(b => Nature.Snail(b, Orange, Teal))),
        Sign("前方窄桥", Warn(b => Arrange(b, 0.82, () => Places.Bridge(b, Black, Blue)))),
        Sign("登山步道", Plain(b => Nature.Mountain(b, Brown, Sky))),
        Sign("注意落叶", Warn(b => Nature.Leaf(b, Orange, Brown))),
        Sign("请勿踩踏草坪", Ban(b => Nature.Footprint(b, Green))),
        Sign("前方施工", Warn(b => People.Worker(b, Black, Brown))),
        Sign("非机动车道", Must(b => Vehicles.Bicycle(b, Blue, Blue))),
        Sign("滑雪场", Plain(b => Nature.Mountain(b, Navy, Cyan))),
        Sign("停车让行", Stop()),
        Sign("禁止鸣笛", Ban(b => Arrange(b, 0.9, () => Places.Horn(b, Black)))),
        Sign("人行横道", Info(Blue, b => People.Walker(b, Blue))),
        Sign("十字路口", Warn(b => Places.Crossroads(b, Black))),
        Sign("小心路滑", Warn(b => Skid(b))),
        Sign("注意横风", Warn(b => Nature.Windsock(b, Black, Red))),
        Sign("野餐区", Plain(b => Places.PicnicTable(b, Brown))),
        Sign("禁止钓鱼", Ban(b => Nature.Fish(b, Blue))),
        Sign("禁止掉头", Ban(b => Arrows.UTurn(b, Black))),
        Sign("圣诞快乐", Plain(b => Nature.ChristmasTree(b))),
        Sign("爱护花草", Plain(b => Nature.Flower(b, Pink, Yellow, Green))),
        Sign("露营地", Plain(b => Places.Tent(b, Green, Orange))),
        Sign("谢谢爱护", Plain(b => TwoHearts(b))),
        Sign("禁止攀爬", Ban(b => Places.Ladder(b, Black))),
        Sign("新春快乐", Plain(b => Marks.Lantern(b, Red, Orange))),
        Sign("骑行驿站", Info(Green, b => Vehicles.Bicycle(b, Green, Orange))),
        Sign("游客中心", Plain(b => Places.House(b, Orange, Brown))),
        Sign("禁止摘花", Ban(b => Nature.Flower(b, Pink, Yellow, Green))),
        Sign("禁止烟火", Ban(b => Marks.Drop(b, Orange, flame: true))),
        Sign("月光步道", Plain(b => Marks.Moon(b, Purple, Yellow))),
        Sign("儿童乐园", Plain(b => Marks.Balloons(b, Red, Yellow, Blue))),
        Sign("垃圾分类", Plain(b => Places.TrashBin(b, Green))),
        Sign("自行车道", Plain(b => Vehicles.Bicycle(b, Green, Blue))),
        Sign("水上乐园", Plain(b => Marks.Waves(b, Sky))),
        Sign("温暖小屋", Plain(b => Places.House(b, Red, Brown, chimney: true))),
        Sign("禁止超车", Ban(b => TwoCars(b))),
        Sign("海边灯塔", Plain(b => Places.Lighthouse(b, Red, Orange))),
        Sign("禁止机动车", Ban(b => Vehicles.Car(b, Black, Black))),
        Sign("公交车站", Plain(b => Vehicles.Bus(b, Blue, Black))),
        Sign("小心冰凌", Plain(b => Nature.Icicles(b, Cyan))),
        Sign("加油站", Info(Blue, b => Vehicles.FuelPump(b, Blue, Black))),
        Sign("禁止骑车", Ban(b => Vehicles.Bicycle(b, Black, Black))),
        Sign("靠右行驶", Must(b => Arrange(b, 0.9, () => { using (b.Place(0, 0, 1, -45)) { Arrows.Straight(b, Blue); } }))),
        Sign("禁止通行", Ban(_ => { })),
        Sign("冰雪路面", Plain(b => Nature.Snowflake(b, Blue, 1))),
        Sign("请拴好宠物", Must(b => Nature.Paw(b, Blue))),
        Sign("注意小动物", Warn(b => Nature.Paw(b, Brown))),
        Sign("花园迷宫", Plain(b => Marks.Maze(b, Green))),
        Sign("冰雪奇缘", Plain(b => Nature.Snowflake(b, Purple, 2))),
        Sign("前方弯道", Warn(b => Arrows.Bend(b, Black))),
        Sign("减速让行", GiveWay(b => Arrange(b, 0.8, () => Marks.Exclamation(b, Red)))),
        Sign("减速带", Warn(b => Places.Bumps(b, Black))),
        Sign("连续弯路", Warn(b => Arrows.Winding(b, Black))),
        Sign("冰雕展览", Plain(b => Marks.Crystal(b, Cyan))),
        Sign("注意危险", Warn(b => Marks.Exclamation(b, Black))),
        Sign("鸟语花香", Plain(b => FlowersAndBird(b))),
        Sign("注意台阶", Warn(b => Places.Stairs(b, Black))),
        Sign("保护鸟类", Must(b => Nature.Birds(b, Blue))),
        Sign("注意车辆", Warn(b => Vehicles.Car(b, Black, Black))),
        Sign("雪人乐园", Plain(b => Nature.Snowman(b, Blue, Red, Orange))),
        Sign("右侧路口", Warn(b => Places.SideRoad(b, Black))),
        Sign("雪松小径", Plain(b => Forest(b))),
        Sign("雪地乐园", Plain(b => SnowPark(b))),
        Sign("注意冰雪", Plain(b => Nature.Snowflake(b, Cyan))),
        Sign("恭喜通关", Plain(b => Marks.FinishFlag(b, Black, Red))),
    ];

    private static SignEntry Sign(string text, Action<FigureBuilder> draw) => new(text, draw);

    /// <summary>
    /// Returns the same action unchanged, for symbols that need neither a frame nor a special
    /// placement.
    /// </summary>
    private static Action<FigureBuilder> Plain(Action<FigureBuilder> symbol) => symbol;

    /// <summary>The symbol's closed outlines filled in: a bold stroke would close their holes into blots anyway.</summary>
    private static Action<FigureBuilder> Solid(Action<FigureBuilder> symbol) => b =>
    {
        // The flag belongs to the builder and not to the symbol, so it is switched off again
        // afterwards; otherwise whatever is drawn next would be filled as well.
        b.FillsOutlines = true;
        symbol(b);
        b.FillsOutlines = false;
    };

    /// <summary>
    /// Flips the symbol left to right, so one right-turn arrow also serves for left turns. The
    /// result is an action that still has to be run: the no-left-turn sign calls it at once with
    /// its own builder, inside the Ban frame.
    /// </summary>
    private static Action<FigureBuilder> Mirrored(Action<FigureBuilder> symbol) => b =>
    {
        using (b.Place(0, 0, 1, 0, mirror: true))
        {
            symbol(b);
        }
    };

    /// <summary>
    /// Turns the symbol about the centre and shrinks it slightly, to 0.92. An angle of -45 makes
    /// the straight arrow point ahead and to the right.
    /// </summary>
    private static Action<FigureBuilder> Rotated(double degrees, Action<FigureBuilder> symbol) => b =>
    {
        using (b.Place(0, 0, 0.92, degrees))
        {
            symbol(b);
        }
    };

    /// <summary>
    /// The slash comes last and after the frame's block has ended, so it is drawn over the symbol
    /// and in the sign's own space, not in the one reserved for the symbol. An empty symbol is
    /// allowed and leaves just the ring and the slash, as 禁止通行 does.
    /// </summary>
    private static Action<FigureBuilder> Ban(Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.Prohibition(b))
        {
            symbol(b);
        }
        Frames.Slash(b);
    };

    /// <summary>
    /// Uses the same ring as Ban but no slash, so that the number inside stays readable.
    /// </summary>
    private static Action<FigureBuilder> Limit(Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.Prohibition(b))
        {
            symbol(b);
        }
    };

    private static Action<FigureBuilder> Must(Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.Mandatory(b))
        {
            symbol(b);
        }
    };

    private static Action<FigureBuilder> Warn(Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.Warning(b))
        {
            symbol(b);
        }
    };

    /// <summary>
    /// A frame of its own rather than Warn's, so the two kinds can be told apart even when both
    /// hold an exclamation mark.
    /// </summary>
    private static Action<FigureBuilder> GiveWay(Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.GiveWay(b))
        {
            symbol(b);
        }
    };

    /// <summary>
    /// The rim colour also yields the panel's background, as a paler tone of it, so an entry picks
    /// a single colour and the two always match.
    /// </summary>
    private static Action<FigureBuilder> Info(Rgb rim, Action<FigureBuilder> symbol) => b =>
    {
        using (Frames.Panel(b, rim, rim.Pale(0.78)))
        {
            symbol(b);
        }
    };

    /// <summary>
    /// Takes no symbol, because the word belongs to the sign. Its scale of 0.62 is well below the
    /// 1.1 of the two-digit speed limits, as four letters have to share the width.
    /// </summary>
    private static Action<FigureBuilder> Stop() => b =>
    {
        using (Frames.Octagon(b))
        {
            Marks.Label(b, Red, "STOP", 0.62);
        }
    };

    /// <summary>
    /// Resizes a symbol about the centre for one sign only, leaving the shared drawing as it is.
    /// Values below 1 shrink it to suit a frame, such as 0.82 for the bridge, and 1.3 enlarges the
    /// unframed plus.
    /// </summary>
    private static void Arrange(FigureBuilder b, double scale, Action draw)
    {
        using (b.Place(0, 0, scale))
        {
            draw();
        }
    }

    /// <summary>
    /// The car is moved up to y 0.4 and reduced, which frees the space from -0.92 to -0.1 for the
    /// two skid marks.
    /// </summary>
    private static void Skid(FigureBuilder b)
    {
        using (b.Place(0, 0.4, 0.72))
        {
            Vehicles.Car(b, Black, Black);
        }
        // Path takes no colour or weight of its own, so both are set on the builder, and only once
        // the car has been drawn.
        b.Color = Black;
        b.Weight = 0.9;
        foreach (var x in new[] { -0.4, 0.4 })
        {
            b.Path(Marks.RisingWave(-0.92, -0.1, x, 0.14, 0.8), false);
        }
    }

    /// <summary>
    /// The runner is shifted left and kept large, while the arrow gets the narrow strip at the
    /// right at less than half that scale.
    /// </summary>
    private static void Exit(FigureBuilder b)
    {
        using (b.Place(-0.3, 0, 0.85))
        {
            People.Runner(b, Green);
        }
        using (b.Place(0.62, -0.1, 0.4))
        {
            Arrows.Long(b, Green);
        }
    }

    /// <summary>
    /// Draws one footprint twice, offset diagonally and turned 12 and -8 degrees, so that the pair
    /// reads as a stride and not as a copy.
    /// </summary>
    private static void Footsteps(FigureBuilder b, Rgb color)
    {
        using (b.Place(-0.38, -0.32, 0.62, 12))
        {
            Nature.Footprint(b, color);
        }
        using (b.Place(0.38, 0.36, 0.62, -8))
        {
            Nature.Footprint(b, color);
        }
    }

    /// <summary>
    /// Both cars have the same size and height and sit equally far from the centre, so colour alone
    /// tells them apart.
    /// </summary>
    private static void TwoCars(FigureBuilder b)
    {
        using (b.Place(-0.45, 0.05, 0.55))
        {
            Vehicles.CarRear(b, Red);
        }
        using (b.Place(0.45, 0.05, 0.55))
        {
            Vehicles.CarRear(b, Black);
        }
    }

    /// <summary>
    /// The trees differ in size, height and shade of green, which keeps two copies of one drawing
    /// from looking stamped.
    /// </summary>
    private static void Forest(FigureBuilder b)
    {
        using (b.Place(-0.45, -0.1, 0.7))
        {
            Nature.Pine(b, Teal, Brown);
        }
        using (b.Place(0.45, 0.1, 0.8))
        {
            Nature.Pine(b, Green, Brown);
        }
    }

    /// <summary>
    /// The arrow sits at the lower left and is turned by the same -45 degrees as in the right-ahead
    /// sign, so it leads towards the house at the upper right.
    /// </summary>
    private static void HomeRoad(FigureBuilder b)
    {
        using (b.Place(0.3, 0.3, 0.62))
        {
            Places.House(b, Red, Brown);
        }
        using (b.Place(-0.42, -0.5, 0.5, -45))
        {
            Arrows.Straight(b, Blue);
        }
    }

    /// <summary>
    /// The snowman stays nearly full size, and the snowflake is cut to 0.4 to fit the free corner
    /// beside its head.
    /// </summary>
    private static void SnowPark(FigureBuilder b)
    {
        using (b.Place(-0.3, -0.05, 0.9))
        {
            Nature.Snowman(b, Sky, Navy, Orange);
        }
        using (b.Place(0.58, 0.5, 0.4))
        {
            Nature.Snowflake(b, Cyan);
        }
    }

    /// <summary>
    /// The hearts lean in opposite directions, 12 and -12 degrees, and the second is a little
    /// smaller.
    /// </summary>
    private static void TwoHearts(FigureBuilder b)
    {
        using (b.Place(-0.35, 0.2, 0.6, 12))
        {
            Marks.Heart(b, Red);
        }
        using (b.Place(0.38, -0.28, 0.55, -12))
        {
            Marks.Heart(b, Pink);
        }
    }

    private static void FlowersAndBird(FigureBuilder b)
    {
        using (b.Place(-0.42, -0.1, 0.78))
        {
            Nature.Flower(b, Pink, Yellow, Green);
        }
        using (b.Place(0.42, -0.2, 0.62))
        {
            Nature.Flower(b, Purple, Yellow, Green);
        }
        // The arcs take no colour either, so the bird's is set here, after the flowers have used
        // their own.
        b.Color = Navy;
        b.Weight = 1;
        // The bird is two arcs of radius 0.2 whose centres are 0.4 apart. The first ends near x
        // 0.41 and the second begins near 0.43, so the strokes meet in the middle like a pair of
        // wings.
        b.Arc(0.22, 0.72, 0.2, 160, 20);
        b.Arc(0.62, 0.72, 0.2, 160, 20);
    }
}
