/*
 * Runs the one-sprite game until it exits, then disposes it.
 */
using Tessera.BareWindow;

using var game = new OneSpriteGame();
game.Run();
