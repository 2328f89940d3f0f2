using System.Numerics;
using Raylib_cs;

namespace SteerShot.Desktop.World;

/// <summary>
/// The round primitives the world draws, centred on their origin like the engine's shapes, each
/// with as few triangles as keep the silhouette and the lighting of Raylib's own, and with every
/// vertex stored once where the triangles meeting there share its normal.
/// </summary>
// PERF: Raylib's generated round shapes share no vertex and stack 8 rings along their height:
// software GL runs the vertex shader on all 864, 816 and 960 vertices of every cylinder, cone
// and sphere instance, about 700 instances a battle. The cylinder's straight side lights the same
// along its height, so one ring draws it: 64 triangles on 68 vertices instead of 288 on 864. The
// sphere and the cone keep Raylib's triangles, welded to 152 and 154 vertices: a one-ring cone
// shades its long thin side triangles differently enough to show on the hoods.
internal static unsafe class LeanMeshes
{
    /// <summary>Segments around every round shape, as the world has always been drawn with.</summary>
    public const int Slices = 16;

    /// <summary>A unit cylinder, y from -0.5 to 0.5: one quad per slice on the side, a fan on each end.</summary>
    public static Mesh Cylinder()
    {
        var mesh = new MeshBuilder();
        var side = new int[Slices + 1, 2];
        for (var k = 0; k <= Slices; k++)
        {
            var (rim, normal) = Around(k);
            side[k, 0] = mesh.Add(rim with { Y = -0.5f }, normal);
            side[k, 1] = mesh.Add(rim with { Y = 0.5f }, normal);
        }
        for (var k = 0; k < Slices; k++)
        {
            mesh.Triangle(side[k, 0], side[k + 1, 0], side[k + 1, 1]);
            mesh.Triangle(side[k, 0], side[k + 1, 1], side[k, 1]);
        }
        Cap(mesh, -0.5f);
        Cap(mesh, 0.5f);
        return mesh.Upload();
    }

    /// <summary>A unit sphere of 10 rings and 16 slices.</summary>
    public static Mesh Sphere() => Weld(Raylib.GenMeshSphere(0.5f, 10, Slices), Vector3.Zero);

    /// <summary>A unit cone, its base at y = -0.5 and its tip at 0.5.</summary>
    public static Mesh Cone() => Weld(Raylib.GenMeshCone(0.5f, 1, Slices), new Vector3(0, -0.5f, 0));

    /// <summary>
    /// Raylib's mesh with its triangles and normals as they are, moved by <paramref name="shift"/>,
    /// every vertex stored once and the collapsed triangles at poles and tips left out.
    /// </summary>
    private static Mesh Weld(Mesh source, Vector3 shift)
    {
        try
        {
            var mesh = new MeshBuilder();
            var seen = new Dictionary<(Vector3, Vector3), int>();
            var corner = new int[3];
            var position = new Vector3[3];
            for (var t = 0; t < source.TriangleCount; t++)
            {
                for (var c = 0; c < 3; c++)
                {
                    var v = 3 * (3 * t + c);
                    position[c] = new Vector3(source.Vertices[v], source.Vertices[v + 1], source.Vertices[v + 2]);
                    var normal = new Vector3(source.Normals[v], source.Normals[v + 1], source.Normals[v + 2]);
                    if (!seen.TryGetValue((position[c], normal), out corner[c])) seen.Add((position[c], normal), corner[c] = mesh.Add(position[c] + shift, normal));
                }
                if (position[0] == position[1] || position[1] == position[2] || position[2] == position[0]) continue;
                mesh.Triangle(corner[0], corner[1], corner[2]);
            }
            return mesh.Upload();
        }
        finally
        {
            Raylib.UnloadMesh(source);
        }
    }

    /// <summary>The point of radius 0.5 at slice <paramref name="k"/> on y = 0, and the way out from the axis there.</summary>
    private static (Vector3 Point, Vector3 Outward) Around(int k)
    {
        var angle = 2 * MathF.PI * k / Slices;
        var outward = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        return (outward * 0.5f, outward);
    }

    /// <summary>A flat end at height <paramref name="y"/>, facing away from the body.</summary>
    private static void Cap(MeshBuilder mesh, float y)
    {
        var normal = new Vector3(0, MathF.Sign(y), 0);
        var centre = mesh.Add(new Vector3(0, y, 0), normal);
        var first = mesh.Add(Around(0).Point with { Y = y }, normal);
        var previous = first;
        for (var k = 1; k <= Slices; k++)
        {
            var next = k == Slices ? first : mesh.Add(Around(k).Point with { Y = y }, normal);
            mesh.Triangle(centre, previous, next);
            previous = next;
        }
    }

    /// <summary>Vertices and triangles gathered in managed lists, then handed to Raylib as one indexed mesh.</summary>
    private sealed class MeshBuilder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<ushort> indices = new();

        public int Add(Vector3 position, Vector3 normal)
        {
            positions.Add(position);
            normals.Add(Vector3.Normalize(normal));
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        public Mesh Upload()
        {
            // Raylib frees these with its own allocator when the mesh is unloaded.
            var mesh = new Mesh
            {
                VertexCount = positions.Count,
                TriangleCount = indices.Count / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(positions.Count * 2 * sizeof(float))),
                Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
            };
            for (var i = 0; i < positions.Count; i++)
            {
                mesh.Vertices[3 * i] = positions[i].X;
                mesh.Vertices[3 * i + 1] = positions[i].Y;
                mesh.Vertices[3 * i + 2] = positions[i].Z;
                mesh.Normals[3 * i] = normals[i].X;
                mesh.Normals[3 * i + 1] = normals[i].Y;
                mesh.Normals[3 * i + 2] = normals[i].Z;
                mesh.TexCoords[2 * i] = 0;
                mesh.TexCoords[2 * i + 1] = 0;
            }
            for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
