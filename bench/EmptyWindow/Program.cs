/*
 * Opens the window at the size in the first two arguments, or 1280x720 when fewer are given.
 */
using System.Globalization;
using Shitu.Bench.EmptyWindow;

var width = args.Length > 1 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1280;
var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 720;
using var game = new EmptyWindowGame(width, height, drawTriangle: args.Contains(EmptyWindowGame.TriangleArgument));
game.Run();
