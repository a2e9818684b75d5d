/*
 * Checks the orthographic Camera on a 1080 by 1920 headless host: conversion between world, screen
 * and viewport points, drawing into part of the screen, and the static lookups Camera.main and
 * Camera.allCameras. MakeCamera builds a tagged camera for each case. The lookups see the cameras
 * that are alive, so the host field gives each test a fresh start.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost host = new(1080, 1920);

    private static Camera MakeCamera(Vector3 position, float size, float eulerZ = 0f)
    {
        var node = new Node("camera") { tag = Camera.MainCameraTag };
        node.transform.position = position;
        node.transform.localEulerZ = eulerZ;
        var camera = node.AddComponent<Camera>();
        camera.orthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The screen height spans twice the size, so size 5 gives 1920 / 10 = 192 pixels per unit. The
    /// point (2.8125, 5) lies 540 right of and 960 above the centre, at (1080, 1920). Screen z is
    /// the distance from the camera, here 10. In the last row the camera is turned by 90 degrees,
    /// so world -x points up the screen.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3, Vector3> Conversions => new()
    {
        // camera position, size, rotation, world point -> screen point
        { new(0, 0, -10), 5, 0, new(0, 0, 0), new(540, 960, 10) },
        { new(0, 0, -10), 5, 0, new(2.8125f, 5, 0), new(1080, 1920, 10) },
        { new(10, -4, -10), 2.5f, 0, new(10 - 1.40625f, -4 - 2.5f, 0), new(0, 0, 10) },
        { new(0, 0, -10), 5, 90, new(-5, 0, 0), new(540, 1920, 10) },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void World_screen_and_viewport_points_convert_both_ways(Vector3 cameraPosition, float size, float eulerZ, Vector3 world, Vector3 screen)
    {
        var camera = MakeCamera(cameraPosition, size, eulerZ);
        AssertClose(screen, camera.WorldToScreenPoint(world));
        // World z is put back before comparing, so this line tests x and y alone.
        AssertClose(world, camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, screen.Z)) with { Z = world.Z });
        var viewport = camera.WorldToViewportPoint(world);
        AssertClose(new Vector3(screen.X / 1080f, screen.Y / 1920f, screen.Z), viewport);
        AssertClose(world, camera.ViewportToWorldPoint(viewport));
    }

    [Fact]
    public void A_camera_with_a_viewport_rect_maps_into_its_part_of_the_screen()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), 5);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(540, 0, 540, 960), camera.pixelRect);
        // The world origin lands in the middle of the camera's own area: 540 + 540 / 2 = 810 and
        // 960 / 2 = 480.
        AssertClose(new Vector3(810, 480, 10), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(0.5625f, camera.aspect, 5);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_main_and_all_cameras_sort_by_depth()
    {
        var main = MakeCamera(Vector3.Zero, 5);
        main.depth = 2;
        var other = new Node("ui").AddComponent<Camera>();
        other.depth = 1;
        Assert.Same(main, Camera.main);
        // The lower depth comes first, although that camera was created later.
        Assert.Equal([other, main], Camera.allCameras);
        main.enabled = false;
        // The remaining camera is not tagged as main, so it doesn't step in when the main one is
        // disabled.
        Assert.Null(Camera.main);
        Assert.Equal([other], Camera.allCameras);
    }

    /// <summary>
    /// Compares by distance because the conversions leave small float errors that an exact
    /// comparison would reject.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
