// The game's own namespaces are open everywhere. A new one is added here with its first class.
global using Pimbel.Common;
global using Pimbel.Game;
global using Pimbel.Model;
global using Pimbel.Support;
