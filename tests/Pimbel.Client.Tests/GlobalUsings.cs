global using Pimbel.Model;
global using Pimbel.Support;
