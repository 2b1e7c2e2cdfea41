/*
 * Fills a new registry from within its constructor, giving it its power effects, its kind
 * behaviours and its overlays. Behaviours go into three separate tables, by attributes code, kind
 * class and key, so one bubble can draw on several at once, asked in the order key, code, class.
 * Within a table a repeated code replaces the earlier entry, while overlays are asked in the order
 * they are registered here.
 */
namespace BubbleGrove.Game.Bubbles;

/// <summary>The registrations of the game's bubble kinds and overlays: one line per kind.</summary>
internal static class BuiltInKinds
{
    public static void Register(BubbleKindRegistry r)
    {
        // Replaces the plain PowerEffects that the property initialiser set before the constructor
        // body ran.
        r.Powers = new BoardPowerEffects();
        r.Register(BubbleAttr.ColourChanger, new ColourChangerKind());
        r.Register(BubbleAttr.Mirror, new MirrorKind());
        r.Register(BubbleAttr.Fragile, new FragileKind());
        r.Register(BubbleAttr.Spiky, new SpikyKind());
        r.Register(BubbleAttr.HangingPoint, new HangingPointKind());
        r.Register(BubbleAttr.Trap, new TrapKind());
        r.Register(BubbleAttr.PlusShots, new ShotsKind(+3));
        r.Register(BubbleAttr.MinusShots, new ShotsKind(-3));
        r.Register(BubbleAttr.Dye, new DyeKind());
        r.Register(BubbleAttr.Fire, PowerKind.Fire);
        r.Register(BubbleAttr.Lightning, PowerKind.Lightning);
        r.Register(BubbleAttr.Ice, PowerKind.Ice);
        r.Register(BubbleAttr.Wood, PowerKind.Wood);
        r.Register(BubbleAttr.Laser, PowerKind.Laser);
        r.Register(BubbleAttr.MagicArrow, MagicShotKind.Arrow);
        r.Register(BubbleAttr.MagicElf, MagicShotKind.Elf);
        r.Register(BubbleAttr.Bomb, MagicShotKind.Bomb);
        r.Register(BubbleAttr.Spider, new SpiderKind());
        r.Register(BubbleAttr.Fill, new FillKind());
        r.Register(BubbleAttr.SmallElf, new ElfKind(big: false));
        r.Register(BubbleAttr.BigElf, new ElfKind(big: true));

        // Class numbers index their own table, so HangingPoint here (10) does not replace the
        // attributes entry HangingPoint (5) or Fire (10).
        r.RegisterType(BubbleTypes.Air, new PopKind("b_air", "fx_kongqi_remove", 0.5f, pointsFirst: false));
        r.RegisterType(BubbleTypes.Stone, new StoneKind());
        r.RegisterType(BubbleTypes.Spike, new PopKind(null, "fx_tieci", 0.93f, pointsFirst: true));
        r.RegisterType(BubbleTypes.HangingPoint, new PopKind("b_guadian", "fx_guadian_remove", 1f, pointsFirst: false));
        r.RegisterType(BubbleTypes.IceBlock, new PopKind("b_ice", "fx_bing_remove", 0.867f, pointsFirst: false));
        r.RegisterType(BubbleTypes.MagicElf, new PopKind(null, "fx_mfjl_remove", 3f, pointsFirst: true));
        r.RegisterType(BubbleTypes.Bonus, new BonusKind());

        r.RegisterKey(BubbleKeys.Air, new AirKind());
        r.RegisterKey(BubbleKeys.Laser, new PictureLessKind());
        // One instance must serve all the boss's cells: it remembers the last burst, so a bubble
        // touching two cells costs 2, not 4.
        r.RegisterKey(BubbleKeys.Boss, new BossKind());
        r.RegisterKey(BubbleKeys.BombShot, new ShotKeyKind("fx_prop4", raisesPicture: true, hidesPicture: false));
        r.RegisterKey(BubbleKeys.MagicArrowShot, new ShotKeyKind("fx_prop5", raisesPicture: false, hidesPicture: false));
        r.RegisterKey(BubbleKeys.MagicElfShot, new ShotKeyKind("fx_prop6", raisesPicture: false, hidesPicture: true));

        r.RegisterOverlay(new CloudOverlay(), BubbleKeys.Cloud);
        // Without a layer key no level layer can place it, yet it is still asked with the other
        // overlays.
        r.RegisterOverlay(new WebOverlay());
        // Chain and FirePower are both "L"; they don't clash because layer keys have their own
        // dictionary.
        r.RegisterOverlay(new ChainOverlay(), BubbleKeys.Chain);
        r.RegisterOverlay(new LockOverlay(), BubbleKeys.Lock);
        r.RegisterOverlay(new DotsOverlay(), BubbleKeys.Dots);
        // Both keys lead to one overlay, whose OnCreate compares the layer key to start the door
        // open or closed.
        r.RegisterOverlay(new DoorOverlay(), BubbleKeys.DoorOpen, BubbleKeys.DoorClosed);
        r.RegisterOverlay(new EnergyOverlay(), EnergyOverlay.LayerKeys);
    }
}
