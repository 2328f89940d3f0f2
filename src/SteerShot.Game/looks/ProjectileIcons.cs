/*
 * Paints a 128 by 128 badge for a projectile type, with that type's symbol on it. The name handed
 * to GameSprites contains the type, so each type has its own picture, and the delegate takes its
 * colours from ProjectileLook. Later shapes cover earlier ones, so the badge comes first and the
 * highlights last.
 */
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>The projectiles' pictures for the shop, the inventory and the tutorial, painted once per run.</summary>
public static class ProjectileIcons
{
    /// <summary>The shop and inventory picture of a projectile, its model's colours on a round badge.</summary>
    public static Sprite Of(ProjectileType type) => GameSprites.Painted("Icon " + type, 128, 128, () =>
    {
        // Throws for a type that has no entry in ProjectileLook.All, so only authored types reach
        // the switch.
        var look = ProjectileLook.Of(type);
        var c = new PixelCanvas(128, 128)
            .Circle(64, 66, 60, new Color(0, 0, 0, 0.35f))
            .Circle(64, 64, 58, ModelKit.Shade(look.Glow, 0.45f))
            .Circle(64, 64, 50, ModelKit.Shade(look.Glow, 0.7f));
        switch (type)
        {
            case ProjectileType.BaseArrow:
                c.Line(new Vector2(30, 98), new Vector2(90, 38), 7, look.Main)
                 .Polygon(look.Accent, new Vector2(104, 24), new Vector2(80, 36), new Vector2(92, 48))
                 .Polygon(Color.White, new Vector2(28, 86), new Vector2(40, 100), new Vector2(22, 108))
                 .Polygon(Color.White, new Vector2(40, 84), new Vector2(44, 96), new Vector2(30, 94));
                break;
            case ProjectileType.FireBall:
                // The circles shrink from radius 30 to 10 and must be drawn in that order, or the
                // largest would hide the others.
                c.Polygon(look.Accent, new Vector2(64, 14), new Vector2(92, 60), new Vector2(36, 60))
                 .Circle(64, 72, 30, look.Accent).Circle(64, 76, 20, look.Main).Circle(64, 80, 10, new Color(1, 1, 0.7f));
                break;
            case ProjectileType.Shiden:
                // The bolt is two convex pieces: the painter fills convex shapes only.
                c.Polygon(look.Main, new Vector2(70, 12), new Vector2(92, 12), new Vector2(68, 62), new Vector2(44, 66))
                 .Polygon(look.Accent, new Vector2(56, 56), new Vector2(88, 54), new Vector2(48, 116));
                break;
            case ProjectileType.EnergyBall:
                c.Circle(64, 64, 30, look.Main).Ring(64, 64, 40, 5, look.Accent).Circle(56, 56, 10, Color.White);
                break;
            case ProjectileType.WindBullet:
                c.Ring(64, 64, 32, 8, look.Main).Ring(64, 64, 18, 6, look.Accent).Circle(64, 64, 7, Color.White);
                break;
            case ProjectileType.Heart:
                // At y 60 each lobe reaches about 19 to either side of its centre, so the pair
                // spans 31 to 97, which is the triangle's top edge, and the outline shows no step.
                c.Circle(50, 54, 20, look.Main).Circle(78, 54, 20, look.Main)
                 .Polygon(look.Main, new Vector2(31, 60), new Vector2(97, 60), new Vector2(64, 100))
                 .Circle(46, 48, 6, new Color(1, 1, 1, 0.8f));
                break;
            // Ice Lance is the one authored type without its own case; a newly authored type also
            // lands here until it gets one.
            default:
                c.Polygon(look.Main, new Vector2(100, 22), new Vector2(44, 72), new Vector2(56, 84))
                 .Polygon(look.Accent, new Vector2(44, 72), new Vector2(56, 84), new Vector2(26, 106))
                 .Line(new Vector2(38, 70), new Vector2(58, 90), 5, Color.White);
                break;
        }
        return c;
    });
}
